/*
 * Gives an event's popups their countdown, their rules button and their way to the event's
 * controller.
 */
using Tidymart.Game.Core.Popups;

namespace Tidymart.Game.Events.Screens;

/// <summary>A popup of an event with a countdown, which its buttons may close at once.</summary>
public abstract class GameEventPopup(GameEventLook look) : BasePopUp
{
    public float OpenDuration => OpenFb.TotalSeconds;

    protected GameEventLook Look => look;

    /// <summary>
    /// Looked up anew on each access, and throws if the event is not running.
    /// </summary>
    protected GameEventController Controller => look.Controller;

    protected GameEventClock Clock { get; } = new();

    public void SetClock(Phrase timeText)
    {
        // A time that arrives after the popup is destroyed is dropped.
        if (!IsDestroyed)
        {
            Clock.SetClock(timeText);
        }
    }

    public override void OnCloseDone()
    {
        // The banner is put back before the base class finishes the closing.
        RestoreBanner();
        base.OnCloseDone();
    }

    protected Button TutorialButton() => Buttons.Info(OpenTutorial);

    private void OpenTutorial() => look.OpenTutorial(null);
}
