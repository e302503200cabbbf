using Tidymart.Platform.Ads;
using Tidymart.Platform.Store;

namespace Tidymart.Platform.Dialogs;

/// <summary>The cards and dialogs of the providers, which the game draws with its own kit.</summary>
public interface IProviderDialogs
{
    /// <summary>Covers the screen and blocks input until the result is disposed; game time and sound are held.</summary>
    IDisposable ShowAd(AdCard card);

    /// <summary>Shows the banner strip until the result is disposed.</summary>
    IDisposable ShowBanner(HouseAd ad);

    /// <summary>Answers whether the player consents.</summary>
    Task<bool> AskConsentAsync();

    /// <summary>Says that no money is charged; answers true for Buy and false for Cancel.</summary>
    Task<bool> ConfirmPurchaseAsync(StoreProduct product);

    /// <summary>Stands in for the store's review page; completes when it is dismissed.</summary>
    Task ShowReviewAsync();
}
