/*
 * Checks the panel that sells a booster or a skill when the player taps one that has run out. Each
 * test sets the free piece to 0, because a tap would otherwise use it and the panel would not
 * open. Boosters are bought at home with coins; skills are bought inside a level, which must stand
 * still meanwhile and then go back to the state it had, unless it was won in the meantime.
 */
using Tidymart.Game.Board;
using Tidymart.Game.Data.Modules;
using Tidymart.Game.Flow.Prepare;
using Tidymart.Game.Levels;
using Tidymart.Game.Levels.Skills;
using Tidymart.Playtest;
using Tidymart.Playtest.Boards;
using Tidymart.Tests.Levels;

namespace Tidymart.Tests.Flow;

public sealed class ResourcePurchasePanelTests
{
    private const string Panel = "ResourcePurchasePanel";

    [Theory]
    [InlineData(200, 0, 1, BoosterButtonState.Available)]
    [InlineData(199, 199, 0, BoosterButtonState.Unavailable)]
    public void A_booster_costs_its_price(int coins, int coinsAfter, int hammers, BoosterButtonState look)
    {
        // The price is 200, so 199 coins are one too few: nothing is paid, no hammer comes and the
        // panel stays open.
        using var game = Playthrough.AtHome(new() { Level = 9, Coins = coins, Boosters = new() { freeHammer = 0 } });

        game.OpenPrepare().Tap("Boosters/Hammer").Tap($"{Panel}/Pay").Wait(1);

        Assert.Equal((coinsAfter, hammers), (game.Saved.Coins, game.Saved.Boosters.hammer));
        // The hammer count also says whether the panel should still be there: 0 means the purchase
        // failed and it remains.
        Assert.Equal((look, hammers == 0), (game.Find<BoosterButton>("Boosters/Hammer").Look, game.Has(Panel)));
    }

    [Theory]
    [InlineData(true, GameState.Play)]
    [InlineData(false, GameState.Ready)]
    public void A_skill_is_bought_while_the_level_stands_still_and_leaves_it_as_it_was(bool hasBegun, GameState after)
    {
        using var game = Playthrough.InLevel(FixtureBoards.Normal(), new() { Skills = new() { freeShuffle = 0 } });
        var button = game.Read(() => SkillManager.Instance.Button.First(button => button.Type == SkillType.Shuffle));
        // Touch starts the level and its clock; without it the level is still Ready. The time is
        // read just after the panel was asked for, to be compared after the wait.
        var timeLeft = (hasBegun ? game.Touch() : game).Tap(button).Level.GameHandle.TimeLeft;

        game.Wait(2);
        // Two seconds pass with the clock unchanged and touch on the board switched off.
        Assert.Equal((timeLeft, false), (game.Level.GameHandle.TimeLeft, ControllerManager.Instance.Enable));

        // The Step after the panel is gone gives the level a frame to take back its state and
        // touch before both are checked.
        game.Tap($"{Panel}/WatchAd").WatchAd().UntilGone(Panel).Step();
        Assert.Equal((1, after), (game.Saved.Skills.shuffle, game.Level.GameHandle.State));
        Assert.True(ControllerManager.Instance.Enable);
    }

    [Fact]
    public void A_level_that_is_won_under_the_panel_closes_it_and_stays_won()
    {
        using var game = Playthrough.InLevel(FixtureBoards.Normal(), new() { Skills = new() { freeShuffle = 0 } });

        // Clears the board while the panel is open. Closing normally restores the state from
        // before the purchase, which here would turn a won level back into Play.
        game.Touch().TapSkill(SkillType.Shuffle).UntilShown(Panel).ClearBoard().UntilGone(Panel, within: 2).Step();

        Assert.Equal(GameState.Win, game.Level.GameHandle.State);
    }
}
