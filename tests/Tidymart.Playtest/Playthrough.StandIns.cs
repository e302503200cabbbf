using Tidymart.Game.Services.Ads;
using Tidymart.Game.Services.Purchases;
using Tidymart.Platform.Outgoing;

namespace Tidymart.Playtest;

// Ads and the store, as a player deals with them. Each waits for its screen to come, and returns when it has gone.
public sealed partial class Playthrough
{
    private const string AdScreen = "HouseAdScreen";
    private const string StoreDialog = "StoreDialog";

    /// <summary>Starts the ad networks and the store, as a launch does, for a game whose first scene was replaced.</summary>
    public Playthrough StartAdsAndStore() => Do(() =>
    {
        AdManager.Instance.AsyncInit();
        IAPManager.Instance.AsyncInit();
    }).UntilRewardedReady();

    /// <summary>Waits for a rewarded ad, which loads a moment of game time after a launch and after the last one.</summary>
    public Playthrough UntilRewardedReady() => Until(() => AdManager.Instance.IsRewardedReady());

    /// <summary>Sits through a full-screen ad, until its reward if it has one, and closes it.</summary>
    public Playthrough WatchAd() => Until(() => Platform.AdOnScreen is { SecondsLeft: 0 }).CloseAd();

    /// <summary>Closes a full-screen ad as soon as it shows, which gives up its reward.</summary>
    public Playthrough CloseAd() => Dismiss(AdScreen, "Close");

    /// <summary>Says Buy in the store's dialog.</summary>
    public Playthrough Buy() => Dismiss(StoreDialog, "Buy");

    /// <summary>Says Cancel in the store's dialog; the game's notice about it is left open.</summary>
    public Playthrough CancelPurchase() => Dismiss(StoreDialog, "Cancel");

    /// <summary>The names of the events sent to analytics or attribution, oldest first, that start with a prefix.</summary>
    public IReadOnlyList<string> EventNames(OutboxChannel channel, string prefix = "") =>
    [
        .. Platform.Outbox.Read(channel)
            .Where(record => (string?)record["kind"] == "event")
            .Select(record => (string)record["name"]!)
            .Where(name => name.StartsWith(prefix, StringComparison.Ordinal)),
    ];

    private Playthrough Dismiss(string screen, string button)
    {
        var node = UntilShown(screen).Find(screen);
        return Tap($"{screen}/{button}").Until(() => node.IsDestroyed).Step();
    }
}
