using Tidymart.Game.Core;
using Tidymart.Game.Core.Displays;

namespace Tidymart.Game.Home.FeatureButtons;

/// <summary>The button of something that ends: it shows the time left, and goes when that has run out.</summary>
public abstract class TimedFeatureButton : EventFeatureButton
{
    private readonly DeviceCountdown m_Countdown;

    protected TimedFeatureButton(HomeFeatureType type, Picture icon, Palette hue, Action? onClick)
        : base(type, icon, hue, onClick) => m_Countdown = Add(new DeviceCountdown(UpdateRemainTime, OnTimeOut));

    public override void OnRefresh() => LoadRemainTime();

    /// <summary>Decides whether the button is shown, and starts its countdown afresh.</summary>
    protected abstract void LoadRemainTime();

    protected void CountDownTo(MomentSource end) => m_Countdown.RunUntil(end);

    private void UpdateRemainTime(TimeSpan left) => Caption = Phrase.Raw(StringUtility.ConvertIntToTimeStr(left.TotalSeconds));

    private void OnTimeOut() => Active = false;
}
