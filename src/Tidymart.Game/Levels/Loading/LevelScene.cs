using Tidymart.Game.Board;
using Tidymart.Game.Flow.InGame;
using Tidymart.Game.Levels.Skills;

namespace Tidymart.Game.Levels.Loading;

/// <summary>What a scene needs for a level of the main mode to be played in it.</summary>
public static class LevelScene
{
    /// <summary>The level and all that serves it, but nothing that loads a record.</summary>
    public static Node[] Around(Level level)
    {
        var panel = new InGamePanel();
        panel.SkillBar.Add(new SkillManager());
        return [new ControllerManager(), panel, level, level.SkillRewardPanel];
    }

    /// <summary>The level that the player has reached.</summary>
    public static Node[] InGame()
    {
        var level = new Level();
        return [.. Around(level), new LevelHolder(level)];
    }
}
