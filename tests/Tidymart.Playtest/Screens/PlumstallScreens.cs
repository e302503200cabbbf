/*
 * Plays the second mode at chosen levels and pictures its home button, shelves, clock, pause menu
 * and results. Where the clock matters, a tour taps the first shelf and then waits for all but the
 * last part of the level's timePlay. The win is played by a StallKeeper, which acts on the same
 * game that the tour pictures.
 */
using Tidymart.Game.SecondMode;
using Tidymart.Game.SecondMode.Hud;
using Tidymart.Game.SecondMode.Records;
using Tidymart.Playtest.Bot;

namespace Tidymart.Playtest.Screens;

/// <summary>The way into Plumstall, its stall with each kind of shelf, its pause menu and its endings.</summary>
internal sealed class PlumstallScreens : ScreenSet
{
    public void Home()
    {
        using var game = Playthrough.AtHome(new() { Level = PlumstallButton.UnlockLevel }).UntilHomeReady();
        Shoot(game);
    }

    public void Levels()
    {
        foreach (var number in (int[])[0, 5, 9, 19, 26])
        {
            using var game = Playthrough.InPlumstall(number);
            Shoot(game, $"{number}");
        }
    }

    /// <summary>The clock at the height of its throb in the last minute, beside the level's pill and the coins.</summary>
    public void Swell()
    {
        foreach (var number in (int[])[0, 26])
        {
            using var game = Playthrough.InPlumstall(number);
            // The wait is worked out from the level's own length: a timePlay of 180 gives 119.5
            // seconds after the tap. That stops just short of the last minute, as UntilClockPeaks
            // needs.
            game.TapAt(game.Stall.ShelfHandle.Shelves[0].ScreenCentre).Wait(game.Stall.Data.timePlay - 60.5f);
            Shoot(game.UntilClockPeaks(), $"{number}", after: 0);
        }
    }

    public void Win()
    {
        using var game = Playthrough.InPlumstall(12);
        var (keeper, orders) = (new StallKeeper(game), game.Stall.OrderHandle);
        // Plays turn by turn until something has been paid for and the current order is down to
        // one item. The picture follows with no wait, so that this state is the one shown.
        while (orders.CoinsPaid == 0 || orders.CurrentOrder.Count != 1)
        {
            keeper.TakeTurn();
        }

        Shoot(game, "serving", after: 0);
        // Carries on from the half-played level to its end.
        keeper.PlayLevel();
        Shoot(game.UntilShown(nameof(PS_ResultPopup)));
    }

    public void Loss()
    {
        using var game = Playthrough.InPlumstall(3);
        // Leaves 10 seconds, of which Shoot's usual wait takes one more. Pausing and resuming come
        // before the time runs out.
        game.TapAt(game.Stall.ShelfHandle.Shelves[0].ScreenCentre).Wait(game.Stall.Data.timePlay - 10);
        Shoot(game, "hurry");
        Shoot(game.Tap("Pause"), "pause");
        Shoot(game.Tap("Resume").UntilShown(nameof(PS_ResultPopup)), "out-of-time");

        // Level data made for this picture, with a single order, is handed in for level 1. No tap
        // is made: the tour only waits for the result.
        using var bare = Playthrough.InPlumstall(1, new PS_LevelData { timePlay = 60, order = [new(1)] });
        Shoot(bare.UntilShown(nameof(PS_ResultPopup)), "sold-out");
    }
}
