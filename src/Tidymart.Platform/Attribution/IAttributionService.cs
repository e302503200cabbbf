using Tidymart.Platform.Configuration;

namespace Tidymart.Platform.Attribution;

/// <summary>The attribution service. Its calls never throw; a refused one is told by its answer.</summary>
public interface IAttributionService
{
    Answer SendEvent(string name, IReadOnlyDictionary<string, string>? parameters = null);

    Answer SetCustomerUserId(string id);

    Answer ReportAdRevenue(AdRevenueReport report);

    /// <summary>Answers the service's result text.</summary>
    Task<Answer<string>> ReportPurchaseAsync(PurchaseReport report);
}

/// <summary>What an impression paid, as the attribution service wants it.</summary>
public sealed record AdRevenueReport(
    string MonetizationNetwork,
    int MediationNetwork,
    string Currency,
    double Revenue,
    IReadOnlyDictionary<string, string> Extras);

/// <summary>A purchase for the attribution service to check and count.</summary>
public sealed record PurchaseReport(Secret LicenseKey, Secret Signature, string PurchaseData, string Revenue, string Currency);
