using Tidymart.Game.Core.Popups;

namespace Tidymart.Game.Events.Screens;

/// <summary>A popup of an event with a countdown, which its buttons may close at once.</summary>
public abstract class GameEventPopup(GameEventLook look) : BasePopUp
{
    protected GameEventLook Look => look;

    protected GameEventController Controller => look.Controller;

    protected Pill Clock { get; } = Pill.Countdown();

    public void SetClock(Phrase timeText)
    {
        if (!IsDestroyed)
        {
            Clock.Text = timeText;
        }
    }

    public override void OnCloseDone()
    {
        RestoreBanner();
        base.OnCloseDone();
    }

    protected Button TutorialButton() => Buttons.Info(() => look.OpenTutorial(null));
}
