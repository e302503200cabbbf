using System.Text.Json;
using Tidymart.Game.Board.Shelves;
using Tidymart.Game.Levels.Loading;
using Tidymart.Game.SecondMode;
using Tidymart.Game.SecondMode.Records;

namespace Tidymart.Playtest;

// Getting into a level of Plumstall, and serving its orders.
public sealed partial class Playthrough
{
    public PS_Level Stall => Read(() => PS_Level.Instance);

    /// <summary>Enters a level by the home screen's button, and returns when the curtain is up.</summary>
    /// <param name="board">What to play in place of the level's own file.</param>
    public static Playthrough InPlumstall(int number, PS_LevelData? board = null, GameSetup? setup = null)
    {
        setup ??= new GameSetup();
        setup = setup with
        {
            Level = Math.Max(setup.Level, PlumstallButton.UnlockLevel),
            TutorialState = PlainLevel,
            Save = new(setup.Save) { [PS_GameData.m_Key + "Level"] = number },
            Assets = new(setup.Assets),
        };
        if (board is not null)
        {
            setup.Assets[LevelFiles.PathOf("PS_Levels", number)] = JsonSerializer.Serialize(board, Json.Options);
        }

        var game = AtHome(setup);
        return game.OrDispose(() => game.UntilHomeReady().Tap(nameof(PlumstallButton)).UntilSwitched());
    }

    /// <summary>Drags the good of a slot to the first open basket of the order bar.</summary>
    public Playthrough Serve(Slot from, float seconds = MoveSeconds) =>
        Drag(from.ScreenCentre, Stall.OrderHandle.OrderInBar.First(basket => basket.IsOpen).ScreenCentre, seconds);
}
