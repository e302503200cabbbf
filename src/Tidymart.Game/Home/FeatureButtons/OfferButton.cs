using Tidymart.Game.Core;
using Tidymart.Game.Home.Offers;

namespace Tidymart.Game.Home.FeatureButtons;

/// <summary>The button of a deal that comes and goes. Showing it begins the deal's window if one is due.</summary>
public sealed class OfferButton(HomeFeatureType type, Picture icon, Action onClick)
    : TimedFeatureButton(type, icon, BundleLook.Of(DealOf(type)).Hue, onClick)
{
    protected override void LoadRemainTime()
    {
        var offers = OfferMgr.Instance;
        Active = IsAvailable();
        if (!Active || offers.GetBundleSO(DealOf(Type)) is not { HasWindow: true } bundle)
        {
            return;
        }

        if (offers.HasRested(bundle))
        {
            EventManager.BroadcastEvent(GeneralEventName.ShowABundle, bundle.m_Type);
        }

        CountDownTo(offers.Window(bundle));
    }

    private static BundleType DealOf(HomeFeatureType type) =>
        BundleOf(type) ?? throw new ArgumentOutOfRangeException(nameof(type), type, "The feature is no deal.");
}
