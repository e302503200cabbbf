/*
 * Turns attribution calls into outbox entries through Send, whose answer the plain calls return. A
 * purchase also asks the switchboard, which gives its answer.
 */
using Tidymart.Platform.Outgoing;

namespace Tidymart.Platform.Attribution;

/// <summary>Writes attribution reports to the outbox, without their keys and signatures.</summary>
internal sealed class OutboxAttribution(Outbox outbox, Switchboard switches) : IAttributionService
{
    /// <summary>
    /// Missing parameters become an empty dictionary, so the entry holds an object rather than
    /// null.
    /// </summary>
    public Answer SendEvent(string name, IReadOnlyDictionary<string, string>? parameters = null) =>
        Send("event", new { name, parameters = parameters ?? new Dictionary<string, string>() });

    public Answer SetCustomerUserId(string id) => Send("user_id", new { id });

    public Answer ReportAdRevenue(AdRevenueReport report) => Send("ad_revenue", new
    {
        monetizationNetwork = report.MonetizationNetwork,
        mediationNetwork = report.MediationNetwork,
        currency = report.Currency,
        revenue = report.Revenue,
        parameters = report.Extras,
    });

    public Task<Answer<string>> ReportPurchaseAsync(PurchaseReport report)
    {
        // The fields are picked one by one because passing the whole report would hand LicenseKey
        // and Signature to the outbox. This comes before the switchboard is asked, so a failed
        // answer does not hold the entry back.
        Send("purchase", new { data = report.PurchaseData, revenue = report.Revenue, currency = report.Currency });
        return switches.AnswerAsync(Provider.Attribution, () => "The purchase was recorded.");
    }

    private Answer Send(string kind, object details) =>
        outbox.Send(Provider.Attribution, OutboxChannel.Attribution, kind, details);
}
