/*
 * Follows ads from launch to close against providers that can be told to fail, to answer late or
 * not to answer at all. Launch starts a bare game with its services, and ShowInterstitial and
 * ShowRewarded record their callbacks in m_Calls, so a test can check who was called and in what
 * order. Funnels are read from the outbox by event prefix. Ads, MediationManager and SecondAdsMgr
 * are static instances of the game the thread is in, so they are used after the game has been
 * created. Delays are measured against Patience.Seconds, the bound after which a silent provider
 * is given up on.
 */
using Tidymart.Game.Board.Shelves;
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Flow;
using Tidymart.Game.Services;
using Tidymart.Game.Services.Ads;
using Tidymart.Game.Services.Purchases;
using Tidymart.Game.Services.Tracking;
using Tidymart.Platform;
using Tidymart.Platform.Ads;
using Tidymart.Platform.Configuration;
using Tidymart.Platform.Consent;
using Tidymart.Platform.Outgoing;
using Tidymart.Playtest;
using Tidymart.Playtest.Boards;
using Tidymart.Tests.Home;

namespace Tidymart.Tests.Services;

public sealed class AdFlowTests
{
    /// <summary>Longer than any test runs: a provider that never answers.</summary>
    private const float NeverSeconds = 3600;

    /// <summary>
    /// Holds "done" for an interstitial, "reward" and "close" for a rewarded ad, in the order they
    /// came. xUnit makes a new instance of the class for each case, so it starts empty.
    /// </summary>
    private readonly List<string> m_Calls = [];

    /// <summary>
    /// Looked up on each use, since the instance changes with the game and with a restart.
    /// </summary>
    private static AdManager Ads => AdManager.Instance;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_launch_reaches_home_with_or_without_mediation_and_shows_no_ad_unasked(bool mediation)
    {
        using var game = Playthrough.AtHome(new() { Level = 5, Settings = new() { Ads = new() { UsingMediation = mediation } } });
        // An hour away is long enough to tempt an app open ad on return, and none may come without
        // being asked for.
        game.PauseFor(TimeSpan.FromHours(1)).Wait(2);

        Assert.Null(game.Platform.AdOnScreen);
        // Without mediation there is no rewarded ad, yet the launch still gets as far as a price
        // from the store.
        Assert.Equal(mediation, Ads.IsRewardedReady());
        Assert.NotEmpty(IAPManager.Instance.GetPriceString(ProductList.NoAdsProductId));
    }

    /// <summary>
    /// The watched case runs the ad to its reward; the other closes it after four seconds. The
    /// strings are split at spaces into the expected lists.
    /// </summary>
    [Theory]
    [InlineData(true, "reward close", "ads_reward_show ads_reward_complete")]
    [InlineData(false, "close", "ads_reward_show")]
    public void A_rewarded_ad_pays_before_its_close_and_only_if_watched(bool isWatched, string calls, string events)
    {
        using var game = Launch();
        ShowRewarded();

        (isWatched ? game.WatchAd() : game.Wait(4).CloseAd()).UntilRewardedReady().Wait(AdCard.RewardSeconds);

        // The last wait lasts as long as a whole reward would take, so a reward that came late,
        // after the close, would be in the list.
        Assert.Equal(calls.Split(' '), m_Calls);
        Assert.Equal(events.Split(' '), game.EventNames(OutboxChannel.Analytics, "ads_reward"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_close_of_any_full_screen_ad_caps_interstitials_by_their_placement(bool afterRewarded)
    {
        // The general cap is 60 seconds, and the list gives the placement "quit" its own cap of
        // 20.
        using var game = Launch(remote: """ "inter_ad_capping_time": 60, "inter_ad_capping_time_list": "quit_20", """);
        game.Do(afterRewarded ? ShowRewarded : ShowInterstitial).CloseAd().Wait(59);
        // Drops what the first ad reported, which differs between the two cases, so that both go
        // on with the same expectations.
        m_Calls.Clear();

        ShowInterstitial();
        // At 59 seconds the ask is refused, but its caller is let go at once.
        Assert.Equal(["done"], m_Calls);
        Assert.Contains("AdManager - Do not show Ads in 30s", game.Log.Warnings);

        // One more second reaches the cap of 60 and the ad appears. The list is unchanged because
        // "done" comes with the close, not with the showing.
        game.Wait(1).Do(ShowInterstitial).UntilShown("HouseAdScreen");
        Assert.Equal(["done"], m_Calls);
        // "quit" may show again after 20 seconds, where "setting" would need 60. This call passes
        // no callback, so the list stays at two.
        game.CloseAd().Wait(20).Do(() => Ads.ShowInterstitialAd("quit")).CloseAd();
        Assert.Equal(["done", "done"], m_Calls);
    }

    /// <summary>
    /// A clock set back while the game runs leaves the stamp of the last ad a year ahead. Read by its rule, it counts from
    /// the first ask after the clock went back, so that the ad it holds off comes after its own period, not a year later.
    /// </summary>
    [Theory]
    [InlineData("interstitial", 60)]
    [InlineData("collapsible banner", 31)]
    public void A_clock_set_back_meanwhile_holds_an_ad_off_for_its_own_period_only(string ad, float period)
    {
        var settings = new Settings { Ads = new() { ShowBannerMode = ShowBannerMode.MediationNCollapse } };
        using var game = Launch(settings, remote: """ "inter_ad_capping_time": 60, """);
        // The collapsible banner is off unless this flag is set, so the banner case could not be
        // told apart without it.
        Ads.adConfig = Ads.adConfig with { onOffCollap = true };
        var isInterstitial = ad == "interstitial";
        Action ask = isInterstitial ? ShowInterstitial : Ads.ShowBanner;
        // The first ad leaves the stamp that the clock change then puts a year into the future.
        game.Do(ask);
        if (isInterstitial)
        {
            game.CloseAd();
        }

        game.Clock.UtcNow -= TimeSpan.FromDays(365);
        // This ask is the first after the clock went back, so it is refused and starts the period
        // anew. The same ask succeeds once that period has passed.
        Assert.False(game.Do(ask).Wait(1).Read(ShowsAd));
        Assert.True(game.Wait(period).Do(ask).Wait(1).Read(ShowsAd));

        // A collapsible banner is one that is on screen while the mediation network shows none.
        bool ShowsAd() => isInterstitial
            ? game.Has("HouseAdScreen")
            : game.Platform.IsBannerOnScreen && !MediationManager.Instance.IsShowingBanner;
    }

    [Fact]
    public void An_interstitial_reports_its_funnel_and_its_revenue()
    {
        using var game = Launch();
        // The tap on the poster is the click, and it falls between the impression and the hide.
        // The load events come first because Launch has already fetched the ad.
        game.Do(ShowInterstitial).Tap("Poster").Step(5).CloseAd();

        Assert.Equal(
            ["ad_inter_call_load", "ad_inter_load", "ad_inter_show", "ad_impression", "ad_inter_click", "ad_inter_hide"],
            game.EventNames(OutboxChannel.Analytics, "ad_"));
        Assert.Equal(
            ["attr_inters_call_show", "attr_inters_passed_capping_time", "attr_inters_available", "attr_inters_displayed"],
            game.EventNames(OutboxChannel.Attribution, "attr_inter"));
    }

    [Fact]
    public void A_rewarded_ad_that_is_late_to_show_holds_the_level_while_the_player_waits_for_it()
    {
        // One second short of the bound, so the ad is late but not yet given up on.
        const float LateSeconds = Patience.Seconds - 1;
        var settings = new Settings().Delaying(Provider.RewardedShow, LateSeconds);
        using var game = Playthrough.InLevel(FixtureBoards.Locked(), new() { Settings = settings }).UntilRewardedReady();
        // The level's clock is started first, or its standing still would prove nothing. The tap
        // on a lock is what asks for the ad.
        game.Do(game.Level.OnStartInteract).Wait(1).TapAt(game.FindAll<ShelfLock>()[0].ScreenCentre);
        var timeLeft = game.Read(() => game.Level.GameHandle.TimeLeft);

        // Stops one second before the ad is due, when the player is still waiting. The time left
        // must be what it was right after the tap, and Pause must be out of reach.
        game.Wait(LateSeconds - 1);
        Assert.Equal(
            (true, false, timeLeft),
            (game.Shows("Waiting"), game.CanTap("Pause"), game.Read(() => game.Level.GameHandle.TimeLeft)));

        game.UntilShown("HouseAdScreen").CloseAd().Wait(2);
        // Two seconds are waited after the close, so the clock must have resumed and lost about
        // that much, with a second of slack either way.
        Assert.InRange(game.Read(() => game.Level.GameHandle.TimeLeft), timeLeft - 3, timeLeft - 1);
    }

    /// <summary>
    /// Each ad waits for its network no longer than a player would, ends as one that failed, and never comes later over the
    /// screen that the player is on by then (home, a level, the win screen), though the network answers at last.
    /// </summary>
    [Theory]
    [InlineData("shop", Provider.RewardedShow, "CoinAdObject")]
    [InlineData("level", Provider.RewardedShow, "Pause")]
    [InlineData("win", Provider.RewardedShow, "Continue")]
    [InlineData("after a win", Provider.InterstitialShow, "HomePanel")]
    [InlineData("return", Provider.SecondNetworkShow, null)]
    public void An_ad_whose_network_does_not_answer_is_given_up_and_never_shows_later(string where, Provider late, string? after)
    {
        // The network answers at 40 seconds, after the game has given up. The answer must still
        // fall inside the count of steps at the end.
        const float LateSeconds = 40;
        const float GiveUpSeconds = Patience.Seconds + 1;
        const string NotReady = "Ads isn't ready, Please try again later!";
        var settings = new Settings().Delaying(late, LateSeconds);
        // Each case brings the game to the screen where its ad is asked for. The names match the
        // cases of the second switch, which asks for the ad and waits until it is given up on.
        using var game = where switch
        {
            "shop" => ShopRig.Customer(settings).OpenShopPage().ScrollTo("CoinAdObject").Tap("CoinAdObject/Free"),
            "level" => Playthrough.InLevel(FixtureBoards.Locked(), new() { Settings = settings }),
            "win" => Playthrough.InLevel(FixtureBoards.Normal(), new() { Level = 2, Settings = settings }),
            "after a win" => Playthrough.InLevel(
                FixtureBoards.Normal(), new() { Level = 5, Settings = settings, Remote = { ["level_show_rate"] = 99 } }),
            _ => Launch(settings, remote: """ "open_ad_on_off": true, "open_ad_id": "unit", """),
        };
        switch (where)
        {
            case "shop":
                game.UntilRewardedReady().Tap("CoinAdObject/WatchAd").UntilShown("Waiting")
                    .UntilSays(NotReady, within: GiveUpSeconds);
                break;
            case "level":
                game.UntilRewardedReady().Do(game.Level.OnStartInteract).Wait(1).TapAt(game.FindAll<ShelfLock>()[0].ScreenCentre);
                game.UntilShown("Waiting").UntilSays(NotReady, within: GiveUpSeconds);
                break;
            case "win":
                game.ClearBoard().Until(() => game.CanTap("Continue")).UntilRewardedReady().Tap("Claim").UntilShown("Waiting");
                game.UntilSays(NotReady, within: GiveUpSeconds);
                break;
            case "after a win":
                game.ClearBoard().Until(() => game.CanTap("Continue")).Tap("Continue");
                // The interstitial is given up on before the way home begins, so the limit is the
                // sum of the two.
                const float WayHomeSeconds = 5;
                game.UntilScene(SceneId.Home, within: GiveUpSeconds + WayHomeSeconds).UntilSwitched();
                break;
            default:
                // This ad has no message of its own; the curtain that goes up on return has to
                // come down again.
                game.PauseFor(TimeSpan.FromMinutes(1)).UntilShown("AdCurtain").UntilGone("AdCurtain", within: GiveUpSeconds);
                break;
        }

        Assert.False(game.Shows("Waiting"));
        var stepsUnderAnAd = 0;
        // Steps one at a time through the whole delay, counted anew from here, so the late answer
        // is sure to come within the loop. An ad that was up for even one step would be counted.
        for (var step = 0; step < LateSeconds * Time.StepsPerSecond; step++)
        {
            stepsUnderAnAd += game.Step().Platform.AdOnScreen is null ? 0 : 1;
        }

        // The control named in the case must be tappable at the end, which shows that nothing was
        // left over the screen. The return case has none to check.
        Assert.Equal((0, true), (stepsUnderAnAd, after is null || game.CanTap(after)));
    }

    /// <summary>A silent load would leave the format without retries for good; one that answers late still counts.</summary>
    [Fact]
    public void A_load_that_the_network_does_not_answer_fails_at_the_bound_and_its_late_ad_is_still_ready()
    {
        const float LateSeconds = 40;
        // The load goes out during Launch, so this wait takes it past the bound but well short of
        // the 40 seconds at which the network answers.
        using var game = Launch(new Settings().Delaying(Provider.RewardedLoad, LateSeconds)).Wait(Patience.Seconds);
        Assert.Equal(["ads_reward_load_fail"], game.EventNames(OutboxChannel.Analytics, "ads_reward_load"));
        Assert.False(Ads.IsRewardedReady());

        // The same load that was reported as failed now delivers, and its ad is usable.
        game.Until(Ads.IsRewardedReady, within: LateSeconds);
    }

    /// <summary>A failure that comes after its load was given up on was counted at the bound, and so starts no retry.</summary>
    [Fact]
    public void A_load_that_fails_after_it_was_given_up_on_is_retried_once()
    {
        const float LateSeconds = 40;
        // Each load does fail, but says so after 40 seconds, when the game has long counted it as
        // failed.
        var settings = new Settings { Providers = { [Provider.InterstitialLoad] = new(Fails: true, DelaySeconds: LateSeconds) } };
        using var game = Launch(settings).Wait(60);

        // Over a minute has passed, so the first late failure has come in. Counted again, it would
        // put a second "load_fail" or an extra "call_load" into this strict alternation.
        Assert.Equal(
            ["call_load", "load_fail", "call_load", "load_fail", "call_load", "load_fail"],
            Funnel(game, OutboxChannel.Analytics, "ad_inter_"));
    }

    /// <summary>A start that says nothing would leave the session without ads; it is given up on and asked again.</summary>
    [Fact]
    public void A_mediation_start_that_never_answers_is_asked_again_until_the_network_runs()
    {
        using var game = Launch(new Settings().Delaying(Provider.MediationStart, NeverSeconds)).Wait(Patience.Seconds);
        // The start has been given up on by now, but that must not pass for a network that runs.
        Assert.False(game.Read(() => MediationManager.Instance.IsInitialized));

        // The switch holds for the next ask, not for the one that is still silent, so the ads
        // become ready only if the game asks again.
        game.Platform.Switches.Succeed(Provider.MediationStart);
        game.Until(Ads.IsRewardedReady, within: 20);
    }

    [Fact]
    public void A_rewarded_ad_reports_its_funnel_from_a_failed_load_to_its_reward()
    {
        using var game = Launch(new Settings().Failing(Provider.RewardedLoad).Failing(Provider.RewardedShow));
        // The first ask finds no ad, because the load has failed. Letting loads succeed then lets
        // a retry bring one.
        game.Do(ShowRewarded).Platform.Switches.Succeed(Provider.RewardedLoad);
        // The second ask has an ad that fails to show. The test waits for its replacement before
        // shows are allowed, so the third ask runs through to the reward.
        game.UntilRewardedReady().Do(ShowRewarded).UntilRewardedReady().Platform.Switches.Succeed(Provider.RewardedShow);
        game.Do(ShowRewarded).Tap("Poster").WatchAd();

        Assert.Equal(
            ["load_fail", "show_fail", "show", "click", "complete"], Funnel(game, OutboxChannel.Analytics, "ads_reward_"));
        // Three asks in one list: the first ends at "call_show", the second gets as far as
        // "available", and the third is displayed and completed.
        Assert.Equal(
            ["call_show", "call_show", "available", "call_show", "available", "ad_displayed", "ad_completed"],
            Funnel(game, OutboxChannel.Attribution, "attr_rewarded_"));
    }

    [Fact]
    public void An_interstitial_that_is_missing_or_second_in_line_says_why_and_frees_its_caller()
    {
        // No ad is loaded at the first ask, so its caller is let go at once with the reason
        // "unavailable".
        using var game = Launch(new Settings().Failing(Provider.InterstitialLoad)).Do(ShowInterstitial);
        game.Platform.Switches.Succeed(Provider.InterstitialLoad);
        // After ten seconds a retry has loaded an ad. The first of the two asks shows it, and the
        // second comes while it is up and gets "loading_showing".
        game.Wait(10).Do(ShowInterstitial).Do(ShowInterstitial);

        // One "done" is from the ask without an ad and one from the ask that came second. The ad
        // on screen is never closed, so its own caller is still waiting.
        Assert.Equal(["done", "done"], m_Calls);
        Assert.Equal(
            ["call_load", "load_fail", "unavailable", "call_load", "load", "loading_showing"],
            Funnel(game, OutboxChannel.Analytics, "ad_inter_"));
        Assert.Single(game.EventNames(OutboxChannel.Attribution, "attr_inter_load_fail"));
        Assert.Single(game.EventNames(OutboxChannel.Analytics, "init_ad"));
    }

    /// <summary>
    /// A late consent update holds the network back until the remote values are in; late remote
    /// values arrive when the network may already be running.
    /// </summary>
    [Theory]
    [InlineData(Provider.ConsentUpdate)]
    [InlineData(Provider.RemoteConfig)]
    public void Remote_switches_hold_whether_they_come_before_or_after_the_network_starts(Provider late)
    {
        var settings = new Settings().Delaying(late, 3);
        using var game = Launch(settings, remote: """ "banner_ad_on_off": false, "inter_ad_on_off": false, """);
        // Launch waits two seconds and the delay is three, so the first ask for a banner comes
        // before the answer and the later ones after it. Neither kind may leave an ad on screen.
        game.Do(Ads.ShowBanner).Wait(5).Do(Ads.ShowBanner).Do(ShowInterstitial);

        Assert.Empty(game.Wait(1).Texts);
    }

    [Fact]
    public void A_return_is_met_by_one_app_open_ad_unless_one_was_just_shown()
    {
        using var game = Launch(remote: """ "open_ad_on_off": true, "open_ad_id": "unit", """);
        // A minute away brings an ad. The ten seconds away that follow come too soon after it and
        // bring none.
        game.PauseFor(TimeSpan.FromMinutes(1)).CloseAd().UntilGone("AdCurtain");
        Assert.False(game.PauseFor(TimeSpan.FromSeconds(10)).Wait(2).Has("HouseAdScreen"));

        game.Platform.Switches.Fail(Provider.SecondNetworkShow);
        // A failed show must take its curtain down by itself, within three seconds of its
        // appearing.
        Assert.False(game.PauseFor(TimeSpan.FromMinutes(1)).UntilShown("AdCurtain").Wait(3).Has("AdCurtain"));

        game.Platform.Switches.Succeed(Provider.SecondNetworkShow);
        // Another ten seconds away, but this time half a minute later, does bring an ad: what
        // counts is the time since the last one and not the length of the absence.
        game.Wait(30).PauseFor(TimeSpan.FromSeconds(10)).CloseAd();
        Assert.Single(game.Log.Errors, line => line.StartsWith("App open ad", StringComparison.Ordinal));
    }

    /// <summary>The load that the start asks for fails at the bound; the ad it brings later meets the next return.</summary>
    [Fact]
    public void An_app_open_ad_that_loads_late_is_kept_for_the_next_return()
    {
        // Two seconds past the bound, so the load is first reported as failed and then delivers.
        const float LateSeconds = Patience.Seconds + 2;
        var settings = new Settings().Delaying(Provider.SecondNetworkLoad, LateSeconds);
        using var game = Launch(settings, remote: """ "open_ad_on_off": true, "open_ad_id": "unit", """).Wait(LateSeconds);
        Assert.Single(game.Log.Errors, line => line.StartsWith("App open ad failed to load", StringComparison.Ordinal));

        // The ad must appear within two seconds, less than a new load would take with this delay,
        // so it can only be the one that came late.
        game.PauseFor(TimeSpan.FromMinutes(1)).UntilShown("HouseAdScreen", within: 2).CloseAd().UntilGone("AdCurtain");
        Assert.DoesNotContain("App open ad is not ready yet.", game.Log.Warnings);
    }

    [Fact]
    public void A_return_without_a_loaded_app_open_ad_loads_one_for_the_next_return()
    {
        var settings = new Settings().Failing(Provider.SecondNetworkLoad);
        using var game = Launch(settings, remote: """ "open_ad_on_off": true, "open_ad_id": "unit", """);
        // The load made at the start has failed by now. From here on loads succeed, but the game
        // has no ad until it asks for one.
        game.Platform.Switches.Succeed(Provider.SecondNetworkLoad);

        // With nothing to show there is no curtain either. This return is what starts the load
        // whose ad meets the next one.
        Assert.False(game.PauseFor(TimeSpan.FromMinutes(1)).Wait(2).Has("AdCurtain"));
        Assert.Single(game.Log.Warnings, line => line == "App open ad is not ready yet.");

        game.PauseFor(TimeSpan.FromMinutes(1)).UntilShown("HouseAdScreen").CloseAd().UntilGone("AdCurtain");
    }

    [Fact]
    public void An_ad_that_fails_to_show_frees_its_caller_reloads_and_starts_no_cap()
    {
        using var game = Launch(new Settings().Failing(Provider.RewardedShow).Failing(Provider.InterstitialShow));
        ShowRewarded();
        game.Step(5);
        ShowInterstitial();
        game.Step(5);

        // A failed rewarded show gives "close" without "reward", and a failed interstitial gives
        // "done", so neither caller is left waiting.
        Assert.Equal(["close", "done"], m_Calls);
        Assert.True(Ads.IsRewardedReady());
        // Single also proves that the failure was reported once. The parameters are compared as
        // JSON text, so their order counts.
        var failure = game.Platform.Outbox.Read(OutboxChannel.Analytics).Single(e => (string?)e["name"] == "ad_inter_show_fail");
        Assert.Equal(
            """{"placement":"setting","errormsg":"[DisplayFailed]The ad could not be displayed."}""",
            failure["parameters"]!.ToJsonString());

        game.Platform.Switches.Succeed(Provider.InterstitialShow);
        // Asked right after the failure with no wait for a cap. CloseAd then needs an ad that is
        // really up.
        ShowInterstitial();
        game.CloseAd();
    }

    [Fact]
    public void Failed_loads_are_retried_ever_later_until_one_succeeds()
    {
        using var game = Launch(new Settings().Failing(Provider.InterstitialLoad));
        ShowInterstitial();
        Assert.Equal(["done"], m_Calls);

        // Part of the first delay has gone by during Launch, so this measurement is thrown away
        // and the next ones start right at a load.
        NextLoad();
        // The delay doubles from one failure to the next and stays at 64 once it gets there.
        Assert.Equal([16, 32, 64, 64], [NextLoad(), NextLoad(), NextLoad(), NextLoad()]);
        game.Platform.Switches.Succeed(Provider.InterstitialLoad);
        // This retry succeeds. The ad is then shown and closed while loads fail again, which
        // starts a new series of failures.
        NextLoad();
        game.Platform.Switches.Fail(Provider.InterstitialLoad);
        ShowInterstitial();
        game.CloseAd();
        // Skips to the load that follows the close. The delay after it is 8 again and not 64, so
        // the success has reset the series.
        NextLoad();
        Assert.Equal(8, NextLoad());

        // Counts whole seconds until the next load goes out. The limit of 100 is above the longest
        // delay of 64, so a retry that never comes ends in a wrong number and not in an endless
        // loop.
        int NextLoad()
        {
            var (loads, seconds) = (Loads(), 0);
            for (; Loads() == loads && seconds < 100; seconds++)
            {
                game.Wait(1);
            }

            return seconds;
        }

        int Loads() => game.EventNames(OutboxChannel.Analytics, "ad_inter_call_load").Count;
    }

    [Fact]
    public void No_ads_leaves_only_the_rewarded_ones()
    {
        using var game = Launch(noAds: true, remote: """ "open_ad_on_off": true, "open_ad_id": "unit", """);
        Ads.ShowBanner();
        ShowInterstitial();
        // The remote values switch the app open ad on, so its absence after an hour away is due to
        // the purchase.
        game.PauseFor(TimeSpan.FromHours(1)).Wait(2);
        Assert.Empty(game.Texts);

        ShowRewarded();
        game.WatchAd();

        // The interstitial's caller is let go although no ad was shown, while the rewarded ad runs
        // as usual.
        Assert.Equal(["done", "reward", "close"], m_Calls);
    }

    [Fact]
    public void Without_mediation_no_rewarded_ad_is_promised_and_nobody_waits()
    {
        using var game = Launch(new() { Ads = new() { UsingMediation = false } });
        ShowRewarded();
        ShowInterstitial();

        Assert.False(Ads.IsRewardedReady());
        // The interstitial's caller is let go. The rewarded ask calls back neither "reward" nor
        // "close".
        Assert.Equal(["done"], m_Calls);
    }

    [Fact]
    public void Mediation_starts_once_after_consent_which_is_asked_once()
    {
        using var game = Launch(new() { Ads = new() { ConsentRegion = ConsentRegion.EuropeanEconomicArea } });
        // Launch has already made this call. The second one comes while the consent form is still
        // open.
        Ads.AsyncInit();

        // The player reads the form in their own time, which no bound on the provider's silence cuts short.
        Assert.False(game.Wait(3 * Patience.Seconds).Read(() => MediationManager.Instance.IsInitialized));

        // Starts everything once more after the consent. The single "reward" and "close" below
        // show that repeated starts do not report an ad twice.
        game.Tap("ConsentDialog/Decline").UntilRewardedReady().StartAdsAndStore().Wait(2);
        ShowRewarded();
        game.WatchAd();

        Assert.Equal(["reward", "close"], m_Calls);
        // The answer is kept in the save, so the form does not come back after a restart.
        Assert.False(game.Restart().StartAdsAndStore().Has("ConsentDialog"));
    }

    /// <summary>A consent service that says nothing is given up on as one that failed, and the ads start after it.</summary>
    [Theory]
    [InlineData(Provider.ConsentUpdate)]
    [InlineData(Provider.ConsentForm)]
    public void A_consent_service_that_never_answers_blocks_no_ads(Provider silent)
    {
        var settings = new Settings { Ads = new() { ConsentRegion = ConsentRegion.EuropeanEconomicArea } };
        using var game = Launch(settings.Delaying(silent, NeverSeconds));

        // The bound alone may pass before the ads are ready, plus a second for the load.
        game.Until(Ads.IsRewardedReady, within: Patience.Seconds + 1);
        Assert.False(game.Has("ConsentDialog"));
    }

    [Fact]
    public void A_consent_update_that_was_given_up_on_is_asked_again_and_its_form_shown()
    {
        var settings = new Settings { Ads = new() { ConsentRegion = ConsentRegion.EuropeanEconomicArea } };
        // Rewarded ads are ready without an answer on consent, which shows that the first update
        // was given up on.
        using var game = Launch(settings.Delaying(Provider.ConsentUpdate, NeverSeconds)).UntilRewardedReady();
        game.Platform.Switches.Succeed(Provider.ConsentUpdate);

        // The form comes from an update that the game asks for again by itself. Declining it must
        // be recorded as no consent.
        game.UntilShown("ConsentDialog", within: 20).Tap("ConsentDialog/Decline").Wait(1);
        Assert.False(game.Platform.Consent.HasConsented);
    }

    [Theory]
    [InlineData(Provider.ConsentUpdate)]
    [InlineData(Provider.ConsentForm)]
    public void A_consent_failure_blocks_no_ads(Provider provider)
    {
        var settings = new Settings { Ads = new() { ConsentRegion = ConsentRegion.EuropeanEconomicArea } };
        using var game = Launch(settings.Failing(provider));

        // A provider that fails answers, unlike a silent one, so the two seconds in Launch are
        // enough and no further wait is needed.
        Assert.True(Ads.IsRewardedReady());
    }

    /// <summary>
    /// With (false, true) the popup brings up a banner that was hidden, and its close hides it
    /// again; with (true, false) it is the other way round.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_popup_has_the_banner_its_way_and_leaves_it_as_it_found_it(bool wasShown, bool allows)
    {
        using var game = Launch();
        game.Do(wasShown ? Ads.ShowBanner : Ads.HideBanner);
        var popup = Scenes.Add(new Popup(allows));

        Assert.Equal(allows, game.Do(popup.OnOpen).Wait(1).Shows("BannerStrip"));
        Assert.Equal(wasShown, game.Do(popup.OnClose).Wait(1).Shows("BannerStrip"));
    }

    [Fact]
    public void The_refreshing_mode_brings_a_hidden_banner_back_only_in_its_first_period()
    {
        using var game = Launch(new() { Ads = new() { ShowBannerMode = ShowBannerMode.MediationNCollapse } });

        // The banner is hidden right after it was shown, and is back when 31 seconds have passed.
        Assert.True(game.Do(Ads.ShowBanner).Do(Ads.HideBanner).Wait(31).Platform.IsBannerOnScreen);
        // The same show and hide a period later must leave it hidden for good.
        Assert.False(game.Wait(30).Do(Ads.ShowBanner).Do(Ads.HideBanner).Wait(31).Platform.IsBannerOnScreen);
    }

    [Fact]
    public void The_collapsible_banner_takes_its_turn_between_two_of_the_mediation_network()
    {
        using var game = Launch(new() { Ads = new() { ShowBannerMode = ShowBannerMode.MediationNCollapse } });
        Ads.adConfig = Ads.adConfig with { onOffCollap = true };

        // After 31 seconds the mediation network's banner has gone, and nothing replaces it until
        // the game asks.
        Assert.False(game.Do(Ads.ShowBanner).Wait(31).Platform.IsBannerOnScreen);
        // The tuple is evaluated from left to right, so the banner is asked for before IsMediated
        // is read. It is on screen but not mediated, hence the collapsible one; ten seconds later
        // the mediated one has taken over.
        Assert.Equal((true, false), (game.Do(Ads.ShowBanner).Wait(1).Platform.IsBannerOnScreen, IsMediated()));
        Assert.Equal((true, true), (game.Wait(10).Platform.IsBannerOnScreen, IsMediated()));

        static bool IsMediated() => MediationManager.Instance.IsShowingBanner;
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 3)]
    public void The_second_network_tries_each_interstitial_tier_once(bool fails, int failures)
    {
        using var game = Playthrough.Showing(
            () => new SecondAdsMgr(),
            new() { Settings = fails ? new Settings().Failing(Provider.SecondNetworkLoad) : new() });

        // Three failures mean three tiers, each tried once within the ten seconds. A second round
        // would add to the count.
        Assert.Equal(failures, game.Wait(10).Log.Errors.Count(line => line.StartsWith("Interstitial", StringComparison.Ordinal)));
        Assert.Equal(!fails, SecondAdsMgr.Instance.Holds(AdFormat.Interstitial));
    }

    /// <summary>A second network that is silent at the start is given up on there, and the loads go out without it.</summary>
    [Fact]
    public void The_second_networks_loads_go_out_after_a_start_that_does_not_answer()
    {
        var settings = new Settings().Delaying(Provider.SecondNetworkStart, NeverSeconds);
        // The loads wait for the start to be given up on, so the ad can only be there after the
        // bound; the extra second is for the load.
        using var game = Playthrough.Showing(() => new SecondAdsMgr(), new() { Settings = settings }).Wait(Patience.Seconds + 1);

        Assert.True(SecondAdsMgr.Instance.Holds(AdFormat.Interstitial));
    }

    /// <summary>
    /// Each tier's load is given up on in turn, which frees the format to load again; what the network loads after that is
    /// destroyed rather than lost, so that every ad it still keeps is one that the game holds.
    /// </summary>
    [Fact]
    public void A_silent_load_of_the_second_network_frees_its_format_and_its_late_ad_is_destroyed()
    {
        const float LateSeconds = 40;
        var settings = new Settings().Delaying(Provider.SecondNetworkLoad, LateSeconds);
        using var game = Playthrough.Showing(() => new SecondAdsMgr(), new() { Settings = settings });
        // Three tiers are given up on one after the other, so the format is free after three times
        // the bound.
        game.Wait(3 * Patience.Seconds + 1);
        game.Platform.Switches.Succeed(Provider.SecondNetworkLoad);
        // The switch makes this load answer at once, while answers to the earlier loads may still
        // be on their way.
        game.Do(SecondAdsMgr.Instance.LoadInterstitialAd).Wait(1);
        Assert.True(SecondAdsMgr.Instance.Holds(AdFormat.Interstitial));

        game.Wait(LateSeconds);
        var held = Enum.GetValues<AdFormat>().Count(SecondAdsMgr.Instance.Holds);
        // The late answers have come by now. One format holds an ad and the network keeps one
        // unused ad, so the two match and nothing is left that no one holds.
        Assert.Equal((1, 1), (held, game.Platform.UnusedAds));
    }

    /// <summary>
    /// Starts a game without a home screen and returns it after two seconds, by when ads that load
    /// without delay are ready. The remote text is pasted into a JSON object in front of another
    /// entry, so unless it is empty it must end with a comma.
    /// </summary>
    private static Playthrough Launch(Settings? settings = null, bool noAds = false, string remote = "")
    {
        var setup = new GameSetup
        {
            Settings = settings ?? new(),
            NoAds = noAds,
            Assets = { ["data/remote-config.json"] = $$"""{ {{remote}} "level_review": "1.0.0" }""" },
        };
        var game = Playthrough.Showing(() => new Node { new GameManager(), new ReportingServices() }, setup);
        // Analytics is started before the ads, so that it is there for the events of the first
        // loads.
        AnalyticsServiceObj.Instance.AsyncInit();
        return game.Do(Ads.AsyncInit).Wait(2);
    }

    /// <summary>
    /// Cuts the prefix off each name, so that the expected lists show only the steps.
    /// </summary>
    private static IEnumerable<string> Funnel(Playthrough game, OutboxChannel channel, string prefix) =>
        game.EventNames(channel, prefix).Select(name => name[prefix.Length..]);

    /// <summary>
    /// The placement "setting" has no entry in the cap list used above, so the general cap applies
    /// to it.
    /// </summary>
    private void ShowInterstitial() => Ads.ShowInterstitialAd("setting", () => m_Calls.Add("done"));

    /// <summary>
    /// The two callbacks are recorded separately, so a test can tell a paid ad from one that was
    /// merely closed.
    /// </summary>
    private void ShowRewarded() => Ads.ShowRewardedVideoAd("spin", _ => m_Calls.Add("reward"), () => m_Calls.Add("close"));

    private sealed class Popup(bool allowsBanner) : BasePopUp
    {
        protected override bool EnableBanner => allowsBanner;
    }
}
