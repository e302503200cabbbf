using Tidymart.Game.Board.Records;
using Tidymart.Playtest.Boards;

namespace Tidymart.Playtest.Screens;

/// <summary>A level with each kind of shelf, in the themes by turns.</summary>
internal sealed class BoardScreens : ScreenSet
{
    public void Shelves()
    {
        var themes = Enum.GetValues<LevelType>();
        foreach (var (index, (name, make)) in FixtureBoards.ByName.Index())
        {
            var board = make();
            board.levelType = themes[index % themes.Length];
            using var game = Playthrough.InLevel(board);
            Shoot(game, name.ToLowerInvariant());
        }
    }
}
