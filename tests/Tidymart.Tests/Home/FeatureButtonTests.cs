/*
 * Checks the feature buttons on the home screen: their countdowns, badges and captions, and when
 * they appear or go. Tests move the game's clock with Skip and then let the screen catch up, by a
 * Step or a tap on the home tab, before reading a button's text. Windows and rests are thus
 * crossed in hours or days without waiting. AtHomeAfter covers the cases whose state must be in
 * place before the home screen is up.
 */
using Tidymart.Game.Core;
using Tidymart.Game.Data.Catalogues;
using Tidymart.Game.Data.Counters;
using Tidymart.Game.Home;
using Tidymart.Playtest;

namespace Tidymart.Tests.Home;

public sealed class FeatureButtonTests
{
    [Fact]
    public void The_spin_counts_down_to_ready_and_gets_its_badge()
    {
        // The 50 seconds are slack: time spent reaching the home screen comes off them, and the
        // text still reads 23h05m.
        using var game = AtHomeAfter(() => Spin.SetTimeNextSpin(DeviceClock.Now + new TimeSpan(23, 5, 50)));
        Assert.Equal(("23h05m", false), (game.Text("Spin"), game.Shows("Spin/Notice")));

        Assert.Equal("02h05m", game.Skip(TimeSpan.FromHours(21)).Step().Text("Spin"));
        // After 23 hours at most 5 minutes 50 seconds remain. The seconds depend on how long the
        // run has taken, so only their form is checked. The next skip of 6 minutes is longer than
        // the rest and must end the countdown.
        Assert.Matches(@"^05m\d\ds$", game.Skip(TimeSpan.FromHours(2)).Step().Text("Spin"));

        game.Skip(TimeSpan.FromMinutes(6)).Step();
        Assert.Equal(("Ready", true), (game.Text("Spin"), game.Shows("Spin/Notice")));
    }

    [Theory]
    [InlineData("ru-RU", "NoAdsPack", "Без|рекламы")]
    [InlineData("pt", "NoAdsPack", "Sem|anúncios")]
    [InlineData("ru-RU", "StarterPack", "Новичку")]
    [InlineData("en-US", "NoAdsPack", "No Ads")]
    public void A_name_too_wide_for_its_pill_takes_two_lines_and_keeps_its_size(string language, string feature, string lines)
    {
        using var game = Playthrough.AtHome().UntilHomeReady().Do(() => Strings.Language = language);
        var caption = (Label)game.Find($"{feature}/Caption");
        // Equal sizes show that the caption was broken into lines and not shrunk. "No Ads" has a
        // space too but stays on one line, so a name is split for its width and not at every
        // space.
        Assert.Equal((lines, caption.Style.Size), (string.Join('|', caption.Lines), caption.ShownSize));
        Assert.Empty(caption.FindProblems());
    }

    [Theory]
    [InlineData(1499, false)]
    [InlineData(1500, true)]
    public void The_piggy_bank_has_a_badge_from_half_full_and_goes_with_its_window(int coins, bool hasBadge)
    {
        using var game = Playthrough.AtHome().UntilHomeReady();

        // The refresh makes the button take up the new amount before its badge is read. 1500 coins
        // are half of a full bank, so 1499 is the last amount without a badge.
        game.Do(() => PiggyBank.SetCoin(coins)).Do(HomePanel.Instance.OnRefresh);

        Assert.Equal(hasBadge, game.Shows("PiggyBank/Notice"));
        Assert.False(game.Skip(TimeSpan.FromDays(3)).Step().Shows("PiggyBank"));
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void The_level_chest_counts_up_after_the_opening(int wins, bool hasBadge)
    {
        using var game = Playthrough.AtHome(new() { Level = 8, Save = { ["LevelChest_Collected"] = wins } }).UntilHomeReady();
        // This has to be read as soon as home is ready, because the button starts at 0 and counts
        // up to the saved wins during the wait that follows.
        Assert.Equal("0/5", game.Text("LevelChestFeatureButton"));

        game.Wait(2.5f);

        Assert.Equal($"{wins}/5", game.Text("LevelChestFeatureButton"));
        Assert.Equal(hasBadge, game.Shows("LevelChestFeatureButton/Notice"));
    }

    [Theory]
    [InlineData("Spin", 0, false)]
    [InlineData("NoAdsPack", 0, false)]
    [InlineData("StarterPack", 0, false)]
    [InlineData("PiggyBank", 1500, false)]
    [InlineData("PiggyBank", 1499, true)]
    public void Opening_a_feature_turns_its_badge_off_for_good(string feature, int piggyCoins, bool hasBadgeLater)
    {
        // With 1499 coins the bank is opened before it has earned its badge, so the opening uses
        // nothing up and the badge appears later at 2000. With 1500 the badge was there to be
        // seen, and it stays off even after a restart.
        using var game = Playthrough.AtHome().Do(() => PiggyBank.SetCoin(piggyCoins));

        game.Tap(feature).Tap("Close").Do(() => PiggyBank.SetCoin(2000)).Wait(1).Restart().PassIntro().UntilHomeReady();

        // The button itself must still be shown; otherwise a missing badge could simply mean a
        // missing button.
        Assert.Equal((true, hasBadgeLater), (game.Shows(feature), game.Shows($"{feature}/Notice")));
    }

    [Fact]
    public void A_deal_keeps_its_window_through_a_refresh_goes_at_its_end_and_returns_after_its_rest()
    {
        using var game = Playthrough.AtHome().UntilHomeReady();
        Assert.StartsWith("23:59:", game.Text("TrainingDeal"));

        // The tap on the home tab refreshes the buttons. A refresh that began the window anew
        // would show 23:59 here instead of the 3:59 left of the 24 hours.
        Assert.StartsWith("3:59:", game.Skip(TimeSpan.FromHours(20)).Tap("HomeTab").Text("TrainingDeal"));
        Assert.False(game.Skip(TimeSpan.FromHours(4)).Step().Shows("TrainingDeal"));
        // During the 48 hours of rest a refresh must not bring the deal back. Only once they have
        // passed does the same tap start a new window.
        Assert.False(game.Tap("HomeTab").Shows("TrainingDeal"));

        Assert.StartsWith("23:59:", game.Skip(TimeSpan.FromHours(48)).Tap("HomeTab").Wait(1).Text("TrainingDeal"));
    }

    /// <summary>
    /// A clock set back a year while the home screen runs leaves each countdown as a restart would: no longer than its
    /// feature sets it, and over when that time has passed, rather than a year long.
    /// </summary>
    [Theory]
    [InlineData("Spin", "1d00h", 24, "Ready")]
    [InlineData("PiggyBank", "3d00h", 72, null)]
    [InlineData("SpecialFrame/TimeLeft", "3d00h", 72, "2d23h")]
    [InlineData("TrainingDeal", "1d00h", 24, null)]
    public void A_clock_set_back_a_year_meanwhile_leaves_each_countdown_its_period_only(
        string path, string text, int hours, string? textAtEnd)
    {
        using var game = AtHomeAfter(() => Spin.SetTimeNextSpin(DeviceClock.Now.AddHours(5))).Wait(1);

        // The spin had 5 hours to go, which the change of clock would turn into a year and 5
        // hours. It is cut to the spin's full period, 1d00h, and not put back to 5 hours.
        game.Clock.UtcNow -= TimeSpan.FromDays(365);
        Assert.Equal(text, game.Step().Text(path));
        // The extra minute carries the clock just past the end of the period. SpecialFrame then
        // begins its next three days at once, and one minute into them reads 2d23h.
        game.Skip(TimeSpan.FromHours(hours) + TimeSpan.FromMinutes(1)).Step();
        Assert.Equal(textAtEnd, game.Shows(path) ? game.Text(path) : null);
    }

    [Theory]
    [InlineData(BundleType.NoAds, "NoAdsPack")]
    [InlineData(BundleType.StarterPack, "StarterPack")]
    public void A_bought_offer_loses_its_button(BundleType bundle, string button)
    {
        using var game = Playthrough.AtHome().UntilShown(button);

        // Only the event is sent and no purchase is made, so the button has to go because it
        // listens for the event.
        game.Do(() => EventManager.BroadcastEvent(GeneralEventName.BuyAnOfferPack, bundle));

        Assert.False(game.Shows(button));
    }

    /// <summary>
    /// The action goes in through the setup and not through Do on a running home screen, so the
    /// buttons find its result when they are first built.
    /// </summary>
    private static Playthrough AtHomeAfter(Action prepare) =>
        Playthrough.AtHome(new() { Prepare = _ => prepare() }).UntilHomeReady();
}
