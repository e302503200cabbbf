using Tidymart.Game.Core;
using Tidymart.Game.Core.Displays;

namespace Tidymart.Game.Home.Offers;

/// <summary>The offer of a pack that is sold once. It counts down the pack's window, if any, and closes with it.</summary>
/// <param name="pitch">The sentence that recommends the pack.</param>
public abstract partial class SalePackPopup(BundleType kind, Phrase pitch) : BundlePopup(kind)
{
    protected override void OnStart()
    {
        var offers = OfferMgr.Instance;
        m_TimeLeft.Active = Bundle.HasWindow && offers.WindowEnd(Bundle) > DeviceClock.Now;
        if (m_TimeLeft.Active)
        {
            Add(new DeviceCountdown(UpdateRemainTime, OnClose)).RunUntil(offers.Window(Bundle));
        }
    }

    // The words stay a phrase, so that the label translates them again when the language changes between two seconds.
    private void UpdateRemainTime(TimeSpan left) => m_TimeLeft.Text =
        Phrase.Raw("{words} {time}", ("words", (Phrase)"End in"), ("time", StringUtility.ConvertIntToTimeStr(left.TotalSeconds)));
}
