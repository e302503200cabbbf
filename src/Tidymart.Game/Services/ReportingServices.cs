/*
 * Builds the long-lived service objects as children of one node and passes that node to
 * Scenes.Keep on creation, so they share its lifetime.
 */
using Tidymart.Game.Services.Country;
using Tidymart.Game.Services.Notifications;
using Tidymart.Game.Services.Remote;
using Tidymart.Game.Services.Review;
using Tidymart.Game.Services.Tracking;
using Tidymart.Game.Services.Tracking.Web;

namespace Tidymart.Game.Services;

/// <summary>Remote values, tracking, notifications and the store's services, which outlive the first scene.</summary>
public sealed class ReportingServices : Node
{
    /// <summary>
    /// RemoteConfigMgr asks AnalyticsServiceObj about its dependency check before fetching, so the
    /// two work as a pair.
    /// </summary>
    protected override Node Layout() => new Node
    {
        new TrackingObjScript(),
        new AnalyticsServiceObj(),
        new AttributionAnalyticsObj(),
        new RemoteConfigMgr(),
        new UtilityObject(),
        new APIService(),
        new MobileNotificationObject(),
        new PushMessageObject(),
        new InAppReviewObject(),
        new InAppUpdateObject(),
    };

    protected override void OnCreate() => Scenes.Keep(this);
}
