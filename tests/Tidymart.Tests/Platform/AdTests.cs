/*
 * Runs rewarded, interstitial, banner and second-network ads on a PlatformRig and judges them by
 * the events they raise and the dialogs on screen. The mediated full-screen tests start with
 * StartMediation, then pass their ad to Load, which subscribes before loading so that no event is
 * missed. Handlers append names to m_Events, so its order is the order of events; xUnit builds a
 * new instance for each case, so the list starts empty.
 */
using Tidymart.Platform;
using Tidymart.Platform.Ads;

namespace Tidymart.Tests.Platform;

public sealed class AdTests
{
    private const string Unit = "unit";

    private readonly List<string> m_Events = [];

    [Theory]
    [InlineData(299, "Displayed Paid Hidden")]
    [InlineData(300, "Displayed Paid Reward Hidden")]
    public void A_rewarded_ad_holds_game_time_and_rewards_only_after_five_seconds(int stepsWatched, string events)
    {
        using var rig = StartMediation();
        var ad = Load(rig, rig.Services.Mediation.Rewarded);
        ad.Show(Unit);
        rig.Step();
        // Read one step after Show, when the ad is already up, so an equal value after 299 or 300
        // further steps means that game time stood still. Step 300 is the first that earns the
        // reward.
        var gameSeconds = Time.GameSeconds;
        rig.Step(stepsWatched);
        Assert.Equal(gameSeconds, Time.GameSeconds);
        Assert.Equal(["Rewarded"], rig.Dialogs.OnScreen);

        rig.Services.AdOnScreen!.Close();
        rig.Step(400);
        Assert.Equal(events, string.Join(' ', m_Events));
        Assert.Empty(rig.Dialogs.OnScreen);
        Assert.False(Time.IsHeld || ad.IsReady(Unit));
    }

    [Fact]
    public void Every_show_that_cannot_happen_ends_in_a_display_failure()
    {
        using var rig = StartMediation();
        var ad = Load(rig, rig.Services.Mediation.Interstitial);
        // Each show fails for its own reason: the switch refuses the first, the second finds the
        // ad used up by that failure, and the third has a loaded ad but meets the second network's
        // app-open ad on screen.
        rig.Services.Switches.Fail(Provider.InterstitialShow);
        ad.Show(Unit);
        rig.Services.Switches.Succeed(Provider.InterstitialShow);
        ad.Show(Unit);
        ad.Load(Unit);
        rig.Await(rig.Services.SecondAds.LoadAsync(AdFormat.AppOpen, Unit)).Value!.Show();
        ad.Show(Unit);
        rig.Step();

        Assert.Equal(["DisplayFailed", "NotReady", "AlreadyShowing"], m_Events);
        Assert.Equal(["AppOpen"], rig.Dialogs.OnScreen);
    }

    [Fact]
    public void A_wanted_banner_appears_once_it_has_loaded_and_retries_by_itself()
    {
        using var rig = StartMediation();
        var banner = rig.Services.Mediation.Banner;
        banner.RevenuePaid += _ => m_Events.Add("Paid");
        rig.Services.Switches.Fail(Provider.BannerLoad);
        // Show comes before Create and the first load fails, so the wish to show must outlast
        // both.
        banner.Show();
        banner.Create(Unit);
        rig.Step(10);
        Assert.Empty(rig.Dialogs.OnScreen);

        rig.Services.Switches.Succeed(Provider.BannerLoad);
        rig.Step(31 * Time.StepsPerSecond);
        banner.Show();
        Assert.Equal(["Banner"], rig.Dialogs.OnScreen);
        banner.Hide();
        rig.Step();
        Assert.Empty(rig.Dialogs.OnScreen);
        Assert.Equal(["Paid"], m_Events);
    }

    [Fact]
    public void The_second_network_tells_when_the_app_leaves_and_returns()
    {
        using var rig = new PlatformRig();
        rig.Services.SecondAds.AppStateChanged += state => m_Events.Add(state.ToString());
        rig.World.SetPaused(true);
        rig.World.SetPaused(false);
        Assert.Equal(["Background", "Foreground"], m_Events);
    }

    private static PlatformRig StartMediation()
    {
        var rig = new PlatformRig();
        rig.Await(rig.Services.Mediation.InitializeAsync());
        return rig;
    }

    private IMediatedAd Load(PlatformRig rig, IMediatedAd ad)
    {
        ad.Displayed += () => m_Events.Add("Displayed");
        ad.DisplayFailed += error => m_Events.Add(error.Code.ToString());
        ad.RevenuePaid += _ => m_Events.Add("Paid");
        ad.RewardReceived += () => m_Events.Add("Reward");
        ad.Hidden += () => m_Events.Add("Hidden");
        ad.Load(Unit);
        rig.Step();
        Assert.True(ad.IsReady(Unit));
        return ad;
    }
}
