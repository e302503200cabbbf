using Tidymart.Platform.Ads;

namespace Tidymart.Game.Services.StandIns;

/// <summary>A full-screen ad: a tip on a billboard, with a countdown if it is rewarded. Disposing it fades it out.</summary>
/// <remarks>Game time and sound are held while it shows, so it is silent and all its motion is on real time.</remarks>
internal sealed partial class HouseAdScreen(AdCard card) : Canvas(Layers.Overlay), IDisposable
{
    public void Dispose()
    {
        Interactable = false;
        this.KillTweens();
        this.FadeTo(0, Transitions.CloseSeconds).RealTime().Then(Destroy);
    }

    protected override void OnCreate()
    {
        (Order, BlocksTouches, Alpha) = (ProviderDialogs.AdOrder, true, 0);
        this.FadeTo(1, Transitions.OpenSeconds).RealTime();
        m_Mascot.Play("idle_1", loop: true);
        if (card.IsRewarded)
        {
            m_Countdown.Bar.FillTo(1, card.SecondsLeft).Eased(Ease.Linear).RealTime();
            card.Changed += ShowCountdown;
            ShowCountdown();
        }
    }

    private void ShowCountdown()
    {
        if (card.SecondsLeft > 0)
        {
            m_Countdown.Text = Phrase.Of("Reward in {seconds} s", ("seconds", card.SecondsLeft));
            return;
        }

        m_Waiting.Active = false;
        m_Earned.PopIn();
    }
}
