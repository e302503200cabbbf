using Tidymart.Platform.Ads;
using Tidymart.Platform.Dialogs;
using Tidymart.Platform.Store;

namespace Tidymart.Game.Services.StandIns;

/// <summary>Shows what stands in for the ad networks and the store, above everything else and across scene changes.</summary>
internal sealed class ProviderDialogs : IProviderDialogs
{
    public const int BannerOrder = 0;
    public const int DialogOrder = 1;
    public const int AdOrder = 2;

    public IDisposable ShowAd(AdCard card) => Scenes.Keep(new HouseAdScreen(card));

    public IDisposable ShowBanner(HouseAd ad) => Scenes.Keep(new BannerStrip(ad));

    public Task<bool> AskConsentAsync() => Scenes.Keep(new ConsentDialog()).Answer;

    public Task<bool> ConfirmPurchaseAsync(StoreProduct product) => Scenes.Keep(new StoreDialog(product)).Answer;

    public Task ShowReviewAsync() => Scenes.Keep(new ReviewDialog()).Answer;
}
