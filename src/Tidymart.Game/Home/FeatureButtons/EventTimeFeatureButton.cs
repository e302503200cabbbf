/*
 * Refreshes a home button by its type. The spin and the piggy bank run a countdown that writes the
 * time left into the caption and calls OnTimeOut at the end; the starter pack starts none and
 * hides once bought. A refresh leaves types outside these three as they are.
 */
using Tidymart.Game.Core.Displays;
using Tidymart.Game.Home.Offers;
using Tidymart.Game.Home.Piggy;

namespace Tidymart.Game.Home.FeatureButtons;

/// <summary>The button of the lucky spin, the piggy bank or the starter pack, with a badge until it is first opened.</summary>
public sealed class EventTimeFeatureButton : EventFeatureButton
{
    private readonly DeviceCountdown m_Countdown;

    public EventTimeFeatureButton(HomeFeatureType type, Picture icon, Palette hue, Action? onClick, Phrase caption = default)
        : base(type, icon, hue, onClick, caption) =>
        m_Countdown = Add(new DeviceCountdown(left => Caption = DeviceCountdown.InTwoUnits(left), OnTimeOut));

    public override void OnRefresh()
    {
        switch (Type)
        {
            case HomeFeatureType.Spin:
                // Comes before RunUntil, so that an OnTimeOut from the countdown can turn the
                // badge on again.
                NoticeIcon.TurnOff();
                m_Countdown.RunUntil(Spin.NextSpin);
                break;
            case HomeFeatureType.PiggyBank:
                m_Countdown.RunUntil(PiggyBank.WindowEnd);
                NoticeIcon.Show(!OpenedPopups.Has(Type) && PiggyBank.Coin() >= PiggyBankPanel.CoinsToOpen);
                break;
            case HomeFeatureType.StarterPack:
                Active = !OfferMgr.Instance.IsBoughtItem(BundleType.StarterPack);
                NoticeIcon.Show(!OpenedPopups.Has(Type));
                break;
        }
    }

    private void OnTimeOut()
    {
        if (Type == HomeFeatureType.Spin)
        {
            Caption = "ready";
            NoticeIcon.Show(!OpenedPopups.Has(Type));
        }
        else
        {
            // Only the piggy bank gets here, as the starter pack starts no countdown.
            Active = false;
        }
    }
}
