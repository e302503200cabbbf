/*
 * Drives the panel that opens before a level and checks what it offers, what it spends and where
 * its buttons lead. Most tests begin in Open, which fixes the level and tutorial state, then tap
 * through the panel and compare the saved stock once the level is ready. Picks shows which
 * boosters are chosen for the coming level, apart from what the stock says. Cases about unlocking,
 * lessons and the live event set their own level instead.
 */
using Tidymart.Game.Data;
using Tidymart.Game.Data.Modules;
using Tidymart.Game.Flow;
using Tidymart.Game.Flow.Prepare;
using Tidymart.Platform;
using Tidymart.Platform.Configuration;
using Tidymart.Platform.Outgoing;
using Tidymart.Playtest;

namespace Tidymart.Tests.Flow;

public sealed class PreparePanelTests
{
    /// <summary>
    /// Read from the GameManager singleton, so it needs a running game. The order is hammer, clock,
    /// bonus, and the expected tuples must follow it.
    /// </summary>
    private static (bool Hammer, bool Clock, bool Bonus) Picks =>
        (GameManager.Instance.UsingHammer, GameManager.Instance.UsingClock, GameManager.Instance.UsingBonus);

    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(3, 1, false)]
    [InlineData(5, 2, false)]
    [InlineData(10, 3, false)]
    [InlineData(11, 3, true)]
    public void Boosters_and_the_win_streak_come_with_the_levels(int level, int unlocked, bool showsStreak)
    {
        using var game = Playthrough.AtHome(new() { Level = level }).OpenPrepare().Wait(1);

        // Builds the expected row of locks from a count: 2 unlocked gives true, true, false. It
        // relies on the buttons being found in their unlocking order, and fails if there are more
        // or fewer than three.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < unlocked), game.FindAll<BoosterButton>().Select(b => !b.LevelLock));
        Assert.Equal(showsStreak, game.Shows("PreparePanel/WinStreak"));
    }

    [Fact]
    public void The_level_spends_the_boosters_that_were_left_chosen()
    {
        using var game = Open(new() { Boosters = new() { hammer = 3, freeHammer = 0 } });

        // Clock is pressed twice, which picks it and puts it back, so only Hammer and Bonus go
        // into the level. With no free hammer, the bought stock pays and falls from 3 to 2, while
        // the free clock stays at 1.
        game.Tap("Boosters/Hammer").Tap("Boosters/Clock").Tap("Boosters/Bonus").Tap("Boosters/Clock").Tap("PreparePanel/Play");
        // Checked right after the tap, before the scene changes, so that a second press cannot
        // start the level twice.
        Assert.False(game.CanTap("PreparePanel/Play"));

        var stock = game.UntilScene(SceneId.InGame).UntilLevelReady().Saved.Boosters;
        Assert.Equal((2, 1, 0), (stock.hammer, stock.freeClock, stock.freeBonus));
    }

    [Fact]
    public void A_lesson_plays_its_booster_alone_and_needs_no_heart()
    {
        using var game = Playthrough.AtHome(new() { Level = 4, TutorialState = 4, Hearts = 0 }).OpenPrepare();

        game.UntilSays("The Clock gives you");
        // A lesson cannot be left by closing the panel; the only way on is through the booster and
        // the overlay.
        Assert.False(game.CanTap("PreparePanel/Close"));
        game.Tap("NewBooster").Tap("BoosterLessonOverlay/Play");

        Assert.Equal((false, true, false), Picks);
        // The clock was used in the lesson, yet its free piece is still there.
        Assert.Equal(1, game.UntilScene(SceneId.InGame).UntilLevelReady().Saved.Boosters.freeClock);
    }

    [Theory]
    [InlineData("Play")]
    [InlineData("WatchAd")]
    public void Without_a_heart_no_level_starts_and_hearts_are_offered(string button)
    {
        // Waits for an ad to be ready, so that its absence after the tap is due to the missing
        // heart and not to an ad that had not loaded.
        using var game = Open(new() { Hearts = 0 }).UntilRewardedReady();

        game.Tap($"PreparePanel/{button}").Wait(2);

        Assert.Equal((SceneId.Home, null), (game.Scene, game.Platform.AdOnScreen));
        // The prepare panel has stayed open underneath, and its Play button works again once the
        // offer is closed.
        Assert.True(game.Tap("OutOfHeartPanel/Close").UntilGone("OutOfHeartPanel").CanTap("PreparePanel/Play"));
    }

    [Fact]
    public void At_home_the_coin_bar_leads_to_the_shop_page_and_takes_the_live_event_away()
    {
        using var game = Playthrough.AtHome(new() { Level = 24 }).OpenPrepare().UntilShown("ToyRaceBottomPanel");

        game.Tap("PreparePanel/CoinBar").UntilGone("PreparePanel").Wait(1);

        Assert.Equal((0, false), (game.FindAll<PagedView>()[0].Page, game.Has("MiniShopPopup")));
        Assert.False(game.Has("ToyRaceBottomPanel"));
    }

    [Fact]
    public void An_ad_brings_all_three_boosters_and_leaves_the_stock_as_it_was()
    {
        // Leaves no hammer at all and only bought bonuses, so any booster wrongly taken from the
        // stock would show in the counts below.
        using var game = Open(new() { Boosters = new() { freeHammer = 0, bonus = 2, freeBonus = 0 } }).UntilRewardedReady();

        game.Tap("PreparePanel/WatchAd").CloseAd();
        // An ad closed early brings nothing, and the player stays on the panel with no booster
        // chosen.
        Assert.Equal((false, false, false), Picks);
        game.UntilRewardedReady().Tap("PreparePanel/WatchAd").WatchAd().UntilScene(SceneId.InGame).UntilLevelReady();

        var stock = game.Saved.Boosters;
        Assert.Equal((0, 2, 0, 1), (stock.hammer, stock.bonus, stock.clock, stock.freeClock));
        // The stock cannot show that the boosters were used, as it is unchanged; the three
        // analytics events do.
        Assert.Equal(3, game.EventNames(OutboxChannel.Analytics, "use_booster").Count);
    }

    [Fact]
    public void With_no_ad_ready_the_player_is_told_and_can_still_play()
    {
        using var game = Open(new() { Settings = new Settings().Failing(Provider.RewardedLoad) });

        game.Tap("PreparePanel/WatchAd").UntilSays("Ads isn't ready").Tap("PreparePanel/Play").UntilScene(SceneId.InGame);
    }

    [Fact]
    public void An_unlimited_booster_is_chosen_for_as_long_as_it_lasts()
    {
        using var game = Open(new());
        var clock = game.Find<BoosterButton>("Boosters/Clock");

        // The Step after the grant lets the button take note of it before it is tapped.
        game.Do(() => BoosterManager.Instance.AddUnlimited(BoosterType.Clock, 5)).Step().Tap(clock);
        Assert.Equal((true, BoosterButtonState.Unlimited), (clock.Using, clock.Look));

        // Waits as long as the grant lasts. The button then drops its choice by itself and falls
        // back to the free piece.
        game.Wait(5);
        Assert.Equal((false, BoosterButtonState.Free), (clock.Using, clock.Look));
    }

    /// <summary>
    /// 187 is 3 minutes and 7 seconds, and 3909 is 1 hour, 5 minutes and 9 seconds. From one day on
    /// the text holds days and hours only: 86,445 seconds keep their zero hours as 1d00h, and the
    /// 45 seconds are not shown.
    /// </summary>
    [Theory]
    [InlineData(45, "45s")]
    [InlineData(187, "03m07s")]
    [InlineData(3909, "01h05m09s")]
    [InlineData(86_400 + 45, "1d00h")]
    public void The_countdown_drops_no_unit(int seconds, string text) =>
        Assert.Equal(text, BoosterButton.Countdown(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// Overrides Level and TutorialState whatever the caller passes, so a test that needs another
    /// level must not use this helper. At level 9 all three boosters can be picked, and no lesson
    /// stands in the way.
    /// </summary>
    private static Playthrough Open(GameSetup setup) =>
        Playthrough.AtHome(setup with { Level = 9, TutorialState = 8 }).OpenPrepare();
}
