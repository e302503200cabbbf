/*
 * Reports each purchase once IAPManager has granted its units and confirmed it with the store.
 * ProcessPurchase works out the net revenue, then either sends a test event through the analytics
 * object or takes the receipt apart for a full report. ReportAsync sends that in the background
 * and only logs the outcome, so a failed report leaves the purchase as it was.
 */
using System.Globalization;
using Tidymart.Game.Core;
using Tidymart.Game.Services.Country;
using Tidymart.Game.Services.Tracking;
using Tidymart.Platform;
using Tidymart.Platform.Attribution;
using Tidymart.Platform.Configuration;
using Tidymart.Platform.Store;

namespace Tidymart.Game.Services.Purchases;

/// <summary>Reports purchases to the attribution service, at their price less tax and the store's fee.</summary>
public sealed class IapAttributionAnalyticsObj : SdkSingleton<IapAttributionAnalyticsObj>
{
    /// <summary>
    /// At 10 per cent tax and the 0.15 fee, 0.9 * 0.85 = 0.765 is kept, so a price of 10 gives
    /// about 7.65. The invariant culture keeps the decimal point whatever the device's language.
    /// </summary>
    public static string GetAttributionRevenue(decimal price) =>
        (price * (decimal)(1 - Utility.GetTaxAndFee())).ToString(CultureInfo.InvariantCulture);

    public void ProcessPurchase(Purchase purchase)
    {
        var (product, settings) = (purchase.Product, PlatformServices.Current.Settings.Store);

        // The receipt carries the purchase's token and signature, and so stays out of the log.
        Log.Info($"Reporting the purchase of {product.Id}");
        var revenue = GetAttributionRevenue(product.Price);
        // A test purchase is reported without reading its receipt, so an unreadable one does not
        // matter here.
        if (settings.IsTestPurchase)
        {
            AttributionAnalyticsObj.Instance.AnalyticsEventWithParameter(
                MAttributionName.ATTR_PURCHASE_TEST,
                new(MAttributionName.ATTR_REVENUE, revenue),
                new(MAttributionName.ATTR_CONTENT_ID, product.Id),
                new(MAttributionName.ATTR_CURRENCY, product.CurrencyCode));
        }
        else if (Receipt.Read(purchase.Receipt) is { } receipt)
        {
            var signature = new Secret(receipt.Signature);
            ReportAsync(new(settings.LicenseKey, signature, receipt.PurchaseData, revenue, product.CurrencyCode)).Forget();
        }
        else
        {
            Log.Error($"The receipt for {product.Id} has no readable payload.");
        }
    }

    private async Task ReportAsync(PurchaseReport report)
    {
        var sent = PlatformServices.Current.Attribution.ReportPurchaseAsync(report);
        var answer = await Wait.ForAnswer(sent, Patience.Background, Late.Drop);
        // Falls back to the error text when the answer carries no value.
        Log.Info($"Purchase report: {answer.Value ?? answer.Error}");
    }
}
