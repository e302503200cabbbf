using Tidymart.Game.Levels.Loading;

namespace Tidymart.Game.Levels.FirstLevel;

/// <summary>What the scene of a new player's first level holds.</summary>
public static class TutorialScene
{
    public static Node[] Nodes()
    {
        var level = new Level();
        var board = new TutorialBoard(level.ShelfHandle);
        return [.. LevelScene.Around(level), new LevelHolder(level) { IsTutorial = true }, new MergeTutPanel(board)];
    }
}
