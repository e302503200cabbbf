using Tidymart.Game.Board.Items;
using Tidymart.Game.Board.Records;
using Tidymart.Playtest.Boards;

namespace Tidymart.Playtest.Screens;

/// <summary>A level with each kind of shelf, in the themes by turns, and one of the darkest goods queued and in front.</summary>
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

    /// <summary>
    /// The darkest kinds of goods, in front and queued, with gaps in the front row where the queued ones show whole.
    /// </summary>
    public void Queued()
    {
        var board = FixtureBoards.Normal();
        board.itemType =
        [
            new(ColorEnum.Blu, IdEnum._42), new(ColorEnum.Pur, IdEnum._17), new(ColorEnum.Pink, IdEnum._15),
            new(ColorEnum.Red, IdEnum._40), new(ColorEnum.Pur, IdEnum._02), new(ColorEnum.Blu, IdEnum._14),
        ];
        using var game = Playthrough.InLevel(board);
        Shoot(game);
    }
}
