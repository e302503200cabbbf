/*
 * Plays whole levels of the Plumstall mode through the driver, from the home button to the result
 * popup and back home. Most tests build a small level with Stalls.Stall, serve goods with Wanted
 * and game.Serve, and then read the stall's handles or the texts on screen. Tests that go home end
 * in AssertHomeUnharmed, which relies on the game having been started with s_Player. The clock
 * starts at the first touch, so a test that measures time has to mind when it first taps.
 */
using Tidymart.Game.Board;
using Tidymart.Game.Board.Shelves;
using Tidymart.Game.Data;
using Tidymart.Game.Data.Counters;
using Tidymart.Game.Flow;
using Tidymart.Game.Kit;
using Tidymart.Game.Levels;
using Tidymart.Game.SecondMode;
using Tidymart.Game.SecondMode.Hud;
using Tidymart.Game.SecondMode.Records;
using Tidymart.Playtest;
using Tidymart.Playtest.Bot;
using Tidymart.Playtest.Screens;
using static Tidymart.Tests.SecondMode.Stalls;

namespace Tidymart.Tests.SecondMode;

public sealed class PlumstallTests
{
    /// <summary>
    /// The popup's type name is also its node name, so it serves as the first part of tap paths.
    /// </summary>
    private const string Result = nameof(PS_ResultPopup);

    /// <summary>
    /// AssertHomeUnharmed expects these same hearts, streak and coins, so change the two together.
    /// </summary>
    private static readonly GameSetup s_Player = new() { Hearts = 4, WinStreak = 3, Coins = 70 };

    [Theory]
    [InlineData(11, false)]
    [InlineData(12, true)]
    public void The_home_button_comes_with_level_12(int level, bool isShown)
    {
        using var game = Playthrough.AtHome(new() { Level = level }).UntilHomeReady();
        Assert.Equal(isShown, game.CanTap(nameof(PlumstallButton)));
    }

    [Fact]
    public void Serving_the_last_order_wins_once_and_pays_no_currency()
    {
        // The level holds two orders, five goods in all, and each order is worth 10, hence the
        // score of 20/20. The win moves the mode's own level from 4 to 5.
        using var game = Playthrough.InPlumstall(4, Stall(shelves: 6, orders: [3, 2]), s_Player);
        Assert.Equal(Outcome.Won, new StallKeeper(game).PlayLevel());

        Assert.Equal("20/20", game.UntilShown(Result).Wait(3).Text("Score"));
        AssertHomeUnharmed(game.Tap($"{Result}/Home"), level: 5);
        Assert.Equal(1, game.Read(LevelChest.LevelCollected));
    }

    [Fact]
    public void The_clock_waits_for_the_first_touch_and_loses_once()
    {
        // Five seconds pass untouched and the clock still shows the full time. Both 60.2 and a
        // little under 59.7 read as 1:00, since each is nearest to 60.
        using var game = Playthrough.InPlumstall(4, Stall(seconds: 60.2f), s_Player).Wait(5);
        Assert.Equal(("Lv 4", "1:00", "0/10"), (game.Text("Level"), game.Text("Time"), game.Text("Coins")));

        game.TapAt(game.Stall.ShelfHandle.Shelves[0].ScreenCentre).Until(() => game.Stall.GameHandle.TimeLeft < 59.7f);
        Assert.Equal("1:00", game.Text("Time"));

        // 65 seconds is more than the level's 60.2, so the time has run out whatever the earlier
        // steps took. The level then stays at 4.
        Assert.True(game.Wait(65).Says("Out of time!"));
        Assert.False(ControllerManager.Instance.Enable);
        AssertHomeUnharmed(game.Tap(game.Find($"{Result}/Home")), level: 4);
    }

    [Fact]
    public void Quitting_goes_straight_home_and_does_not_replay_the_main_modes_win()
    {
        using var game = Playthrough.AtHome(s_Player with { Level = PlumstallButton.UnlockLevel }).UntilHomeReady();
        // The flag is set by hand to look like a win left over from the main mode. If it survived
        // the visit, home could replay that win, so it has to be false at the end.
        game.Do(() => LevelManager.Instance.IsWin = true).Tap(nameof(PlumstallButton)).UntilSwitched();
        Assert.Equal((SceneId.Plumstall, Placement.InGame), (game.Scene, GameManager.Instance.Placement));

        AssertHomeUnharmed(game.Tap("Pause").Tap("Quit"), level: 0);
        Assert.False(LevelManager.Instance.IsWin);
    }

    [Fact]
    public void A_basket_takes_only_a_wanted_good_and_only_one()
    {
        using var game = Playthrough.InPlumstall(1, Stall(shelves: 6, orders: [2]));
        var (orders, front) = (game.Stall.OrderHandle, game.Stall.ItemHandle.Front);
        // The count is taken before anything is served, so that a refused good can be told from
        // one that was taken.
        var (count, unwanted) = (front.Count, Slots(game).First(slot => !slot.IsEmpty && !IsWanted(game, slot)));
        game.Serve(unwanted).Wait(1);
        // Refusal leaves the order at two wishes, the front as full as before and the good still
        // in its slot.
        Assert.Equal((2, count, false), (orders.CurrentOrder.Count, front.Count, unwanted.IsEmpty));

        var wanted = Wanted(game);
        var good = wanted.Item!;
        game.Serve(wanted).Wait(1);
        Assert.True(good.GetTransform().IsDestroyed);
        Assert.DoesNotContain(front, other => other == good);
        Assert.Single(game.FindAll("Tick"), tick => tick.IsVisible);

        // The order is down to one wish after the first good. Dropping another wanted good on the
        // first basket leaves it at one, so a filled basket takes no second good.
        game.Drag(Wanted(game), orders.OrderInBar[0]).Wait(1);
        Assert.Single(orders.CurrentOrder);
    }

    [Fact]
    public void Coins_outlast_a_pause_and_the_next_order_refuses_drops_while_it_opens()
    {
        using var game = Playthrough.InPlumstall(1, Stall(shelves: 6, orders: [1, 3]));
        var (bar, clock) = (game.Stall.OrderHandle.OrderInBar, game.Stall.GameHandle);
        // The pause comes right after the last good of the first order, before its coins have been
        // counted.
        game.Serve(Wanted(game)).Tap("Pause").Step();
        var timeLeft = clock.TimeLeft;
        // The tuple is evaluated from left to right, so the five seconds pass before the coins are
        // read. Neither the time nor the coins may move while paused.
        Assert.Equal((timeLeft, 0), (game.Wait(5).Stall.GameHandle.TimeLeft, clock.Coin));

        game.Tap("Resume").Until(() => game.Stall.OrderHandle.CurrentOrder.Count == 3);
        // The second order has three wishes, so three of the five baskets are in use. They are not
        // open yet, and the coins of the first order arrive only after that.
        Assert.Equal([true, true, true, false, false], bar.Select(basket => basket.Active));
        Assert.DoesNotContain(bar, basket => basket.IsOpen);
        Assert.Equal("10/20", game.Wait(2).Text("Coins"));
    }

    [Fact]
    public void The_last_order_wins_even_if_the_time_ends_while_the_bar_closes()
    {
        using var game = Playthrough.InPlumstall(1, Stall(seconds: 3));
        // The good is held over the basket while the time runs down, and let go with less than 0.1
        // seconds left, so the end of the time falls into the closing of the bar.
        game.PressAt(Wanted(game).ScreenCentre).MoveTo(game.Stall.OrderHandle.OrderInBar[0].ScreenCentre);
        game.Until(() => game.Stall.GameHandle.TimeLeft < 0.1f).Release().UntilShown(Result);
        Assert.Equal(GameState.Win, game.Stall.GameHandle.State);
    }

    [Fact]
    public void Wishes_fall_back_on_the_goods_that_are_left_and_an_empty_stall_loses()
    {
        using var game = Playthrough.InPlumstall(1, Stall(shelves: 1, orders: [.. Enumerable.Repeat(1, 30)]), s_Player);
        var (stall, served) = (game.Stall, 0);
        for (; !stall.IsOver; served++)
        {
            // Nothing is ever queued, and before the last order nothing stands in front either.
            game.Until(() => stall.OrderHandle.OrderInBar[0].IsOpen);
            stall.ItemHandle.Behind.Clear();
            // The predicate ignores the good and is true only when 28 orders are served, so the
            // front is emptied during the 29th order. The 30th then finds nothing to wish for, and
            // the level is lost with 29 served.
            stall.ItemHandle.Front.RemoveAll(_ => served == 28);
            // The wish is handed to the order directly, without a drag, since no good may be left
            // to pick up.
            game.Do(() => stall.OrderHandle.CheckOrderIn(stall.OrderHandle.CurrentOrder[0])).Wait(0.5f);
        }

        Assert.Equal((29, GameState.Lose), (served, stall.GameHandle.State));
        Assert.True(game.UntilShown(Result).Wait(1).Says("Sold out!"));
    }

    [Theory]
    [InlineData(3, 0, "All served!")]
    [InlineData(0, 1, "Sold out!")]
    public void A_level_without_orders_or_without_shelves_ends_at_once(int shelves, int orders, string title)
    {
        // An empty array is not null, so Stall keeps it as no orders instead of falling back on
        // its default of one. No orders counts as a win, and no shelves as a loss.
        using var game = Playthrough.InPlumstall(1, Stall(shelves, [.. Enumerable.Repeat(1, orders)]));
        Assert.True(game.UntilShown(Result).Wait(1).Says(title));
    }

    /// <summary>
    /// Saved level 60 loads the same data as level 0, while the caption goes on counting and does
    /// not return to "Warm-up".
    /// </summary>
    [Theory]
    [InlineData(0, "Warm-up")]
    [InlineData(60, "Lv 60")]
    public void The_levels_start_over_while_their_number_counts_on(int saved, string caption)
    {
        using var game = Playthrough.InPlumstall(saved);
        Assert.Equal(caption, game.Text("Level"));
        Assert.Equivalent(Assets.Load<PS_LevelData>("levels/PS_Levels/Level_0.json"), game.Stall.OnCreateData());
    }

    [Theory]
    [InlineData("ja")]
    [InlineData("vi")]
    [InlineData("de")]
    public void The_warm_up_keeps_its_word_whole_at_the_kits_smallest_size_or_larger_inside_its_pill(string language)
    {
        using var game = Playthrough.InPlumstall(0);
        // The new language is drawn once before the label is measured. The picture itself is not
        // needed and is disposed at once.
        game.Wait(1).Do(() => Strings.Language = language).Render().Dispose();

        var caption = game.Find<Label>("Level/Label");
        Assert.Equal(1, caption.LineCount);
        Assert.InRange(caption.ShownSize, Fonts.Medium.MinSize, Fonts.Medium.Size);
        Assert.Empty(ScreenCheck.FindProblems(game));
    }

    /// <summary>
    /// An empty slot fails the pattern and counts as not wanted.
    /// </summary>
    private static bool IsWanted(Playthrough game, Slot slot) =>
        slot.Item is { } good && game.Stall.OrderHandle.CurrentOrder.Contains(good.GetFinalId());

    /// <summary>
    /// Throws if no good in front is wanted, so it is for boards that still hold one.
    /// </summary>
    private static Slot Wanted(Playthrough game) => Slots(game).First(slot => IsWanted(game, slot));

    /// <summary>
    /// Takes the level expected in this mode, which a win raises and a loss or a quit does not. The
    /// rest must equal s_Player, and the time scale must be back at 1 after any pause.
    /// </summary>
    private static void AssertHomeUnharmed(Playthrough game, int level)
    {
        game.UntilScene(SceneId.Home).UntilHomeReady();
        Assert.Equal((level, 4, 3, 70), (PS_GameData.Level(), game.Saved.Hearts, game.Saved.WinStreak, game.Saved.Coins));
        Assert.Equal(1, Time.Scale);
    }
}
