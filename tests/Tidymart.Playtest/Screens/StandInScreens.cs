/*
 * Brings up the cards and dialogs that take the place of ads, the store, consent and review, over
 * a bare scene instead of the whole game. The tours call the managers and the platform directly,
 * without tapping through menus. They all start from Street, which sets up the scene and starts
 * the ads and the store first.
 */
using Tidymart.Game.Flow;
using Tidymart.Game.Kit;
using Tidymart.Game.Services.Ads;
using Tidymart.Game.Services.Purchases;
using Tidymart.Platform.Ads;

namespace Tidymart.Playtest.Screens;

/// <summary>What stands in for the ad networks and the store.</summary>
internal sealed class StandInScreens : ScreenSet
{
    public void Ad()
    {
        using var game = Street();
        AdManager.Instance.ShowInterstitialAd("setting");
        Shoot(game, "interstitial");
        // The interstitial is closed before the rewarded ad is asked for, so the two are pictured
        // one at a time.
        game.CloseAd();
        AdManager.Instance.ShowRewardedVideoAd("spin", _ => { });
        Shoot(game, "rewarded", after: 2.5f);
        // The wait comes on top of the 2.5 seconds already passed, so the card is beyond
        // AdCard.RewardSeconds when it is pictured.
        Shoot(game, "rewarded-earned", after: AdCard.RewardSeconds);
    }

    public void InlineAds()
    {
        using var game = Street();
        AdManager.Instance.ShowBanner();
        Scenes.Add(new Canvas(Layers.Hud) { new NativeAdHandler().At(0, -560) });
        Shoot(game);
    }

    public void Store()
    {
        using var game = Street();
        IAPManager.Instance.Purchase(ProductList.NoAdsProductId, _ => { });
        Shoot(game);
    }

    public void Consent()
    {
        using var game = Street();
        // The task is not awaited, so the tour goes on to take its picture while the question is
        // still open.
        game.Platform.Dialogs!.AskConsentAsync().Forget();
        Shoot(game);
    }

    public void Review()
    {
        using var game = Street();
        game.Platform.Dialogs!.ShowReviewAsync().Forget();
        Shoot(game);
    }

    private static Playthrough Street() =>
        Playthrough.Showing(() => new Node { new GameManager(), Surfaces.Backdrop("home/backdrop") }).StartAdsAndStore();
}
