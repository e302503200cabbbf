using Tidymart.Game.Core;
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Flow;
using Tidymart.Platform;
using Tidymart.Platform.Store;

namespace Tidymart.Game.Services.Purchases;

/// <summary>Buys and restores products at the store. What a purchase grants is up to the caller.</summary>
public sealed class IAPManager : Singleton<IAPManager>
{
    /// <summary>The price of a product that the store does not know, or before the store has started.</summary>
    public const decimal UnknownPrice = -1;

    private bool m_IsStarting;

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Whether the store has been asked for a purchase and has not answered yet; buy buttons show it meanwhile.
    /// </summary>
    public bool IsPurchasing { get; private set; }

    private static IStore Store => PlatformServices.Current.Store;

    /// <summary>Registers the product list, unless the store has started or is starting.</summary>
    public void AsyncInit()
    {
        if (!IsInitialized && !m_IsStarting)
        {
            InitializePurchasingAsync().Forget();
        }
    }

    /// <summary>
    /// Starts a purchase; a failure is shown to the player. A store that has not started is reported as a failure and
    /// asked to start again, since one that failed at launch may answer now. One purchase is made at a time: a call while
    /// another is under way is refused, and its callback never runs. A store that has neither answered nor put its checkout
    /// before the player in <see cref="Patience.Seconds"/> is given up on as failed; if it still sells later, the purchase
    /// stays pending and the next purchase of the product collects it.
    /// </summary>
    /// <param name="callback">
    /// Grants one unit, and runs with true for each unit bought. It must save what it grants before it returns. Without
    /// it the purchase stays pending, and the next purchase of the product collects it free of charge.
    /// </param>
    public void Purchase(string productId, Action<bool>? callback)
    {
        Log.Info($"Purchase initiated for: {productId}");
        if (IsPurchasing)
        {
            Log.Warning($"Another purchase is under way, so that of {productId} is refused.");
        }
        else if (IsInitialized)
        {
            PurchaseAsync(productId, callback).Forget();
        }
        else
        {
            OnPurchaseFailed(productId, PurchaseFailure.PurchasingUnavailable);
            AsyncInit();
        }
    }

    /// <summary>Gives the removal of ads back to a player who has paid for it; no other product can be restored.</summary>
    public void Restore(string productId)
    {
        if (productId == ProductList.NoAdsProductId && !GameData.NoAds() && Store.HasReceipt(productId))
        {
            GameData.SetNoAds(true);
            EventManager.BroadcastEvent(GeneralEventName.RestoreProduct, productId);
        }
    }

    /// <summary>The store's price text; empty when it has none.</summary>
    public string GetPriceString(string productId) => Store.Find(productId)?.PriceText ?? "";

    public decimal GetPriceDecimal(string productId) => Store.Find(productId)?.Price ?? UnknownPrice;

    private static void ProcessPurchase(Purchase purchase, Action<bool> grant)
    {
        for (var units = Receipt.QuantityOf(purchase.Receipt); units > 0; units--)
        {
            grant(true);
        }

        Store.Confirm(purchase);
        IapAttributionAnalyticsObj.Instance.ProcessPurchase(purchase);
    }

    /// <summary>A store silent for <see cref="Patience.Player"/> has not started; it may still start late.</summary>
    private async Task InitializePurchasingAsync()
    {
        m_IsStarting = true;
        Answer answer;
        try
        {
            var start = Store.InitializeAsync(ProductList.Shipped.Listings());
            answer = await Wait.ForAnswer(start, Patience.Player, late: OnLateStart);
        }
        finally
        {
            m_IsStarting = false;
        }

        OnStarted(answer);
    }

    private void OnStarted(Answer answer)
    {
        if (answer.Succeeded)
        {
            IsInitialized = true;
            Log.Info($"The store is initialised.");
        }
        else
        {
            Log.Info($"The store did not initialise: {answer.Error}");
        }
    }

    /// <summary>The late policy of the start: a store that starts late has started; a late failure was told already.</summary>
    private void OnLateStart(Answer answer)
    {
        if (answer.Succeeded)
        {
            OnStarted(answer);
        }
    }

    private async Task PurchaseAsync(string productId, Action<bool>? grant)
    {
        IsPurchasing = true;
        PurchaseResult result;
        try
        {
            // The player answers the checkout in their own time; only the store's silence before it is bounded.
            result = await Wait.ForAnswer(
                giveUp => Store.PurchaseAsync(productId, giveUp),
                Patience.UntilPlayersTurn(() => Store.IsCheckingOut),
                late: late => LeaveLate(productId, late));
        }
        finally
        {
            IsPurchasing = false;
        }

        if (result.Purchase is null)
        {
            OnPurchaseFailed(productId, result.Failure);
        }
        else if (grant is not null)
        {
            ProcessPurchase(result.Purchase, grant);
        }
    }

    /// <summary>
    /// The late policy of a purchase: one given up on is never granted where it ends, since the player was told it failed
    /// and may be elsewhere by now. The store keeps it pending, so that the next purchase of the product grants it once.
    /// </summary>
    private static void LeaveLate(string productId, PurchaseResult late)
    {
        if (late.Purchase is not null)
        {
            Log.Warning($"The store sold {productId} after it was given up on; it stays pending for the next purchase of it.");
        }
    }

    private void OnPurchaseFailed(string productId, PurchaseFailure reason)
    {
        var message = reason switch
        {
            PurchaseFailure.UserCancelled => "Purchase canceled by user!",
            PurchaseFailure.DuplicateTransaction => "This item has already been purchased!",
            _ => "Purchase failed, please try again later!",
        };
        var popup = GameManager.Instance.ShowFeature<MessagePopup>(forceOpen: false);
        popup.ShowAsNotify("NOTIFY", message, "Confirm");
        popup.OnOpen();
        if (reason == PurchaseFailure.DuplicateTransaction)
        {
            Restore(productId);
        }
    }
}
