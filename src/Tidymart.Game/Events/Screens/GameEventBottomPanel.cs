/*
 * Keeps the strip in step with its event's state. Refresh runs on creation, from the poll and
 * after joining; it updates the clock each time, but changes the parts only when the state differs
 * from m_ShownState. Register shows the invitation, Join and Finish show the standings, and
 * InActive closes the strip. Subclasses supply the rows and fill them.
 */
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Home;

namespace Tidymart.Game.Events.Screens;

/// <summary>The strip under the prepare panel: an invitation to an event, or its standings once the player has joined.</summary>
public abstract partial class GameEventBottomPanel(GameEventLook look, Func<GameEventPlayerBottomItem> makeRow) : BasePopUp
{
    private const float AnimationDelaySeconds = 0.75f;
    private const float SlideSeconds = 0.3f;
    private const float FrameEndPosY = -8;
    /// <summary>
    /// Comes to -450, which puts the 330 high frame wholly below its resting place.
    /// </summary>
    private const float FrameStartPosY = -(FrameHeight + 120);

    /// <summary>
    /// Null until the first Refresh, so that the first state always counts as new.
    /// </summary>
    private GameEventState? m_ShownState;

    protected GameEventController Controller => look.Controller;

    /// <summary>The strip stands where the banner would, so it leaves that alone.</summary>
    public override void OnOpenDone() => Interactable = true;

    protected abstract void FillRows(IReadOnlyList<GameEventPlayerBottomItem> rows);

    protected override void OnCreate() => Refresh();

    /// <summary>
    /// The frame is moved out of sight before the pause, or it would stand in view for 0.75 seconds
    /// and then jump.
    /// </summary>
    protected override EffectSequence OpenSequence() => new(this, isRealTime: true)
    {
        Effect.Call(AnimationSetup),
        Effect.Pause(AnimationDelaySeconds),
        Effect.Play(SlideSeconds, AnimationPlay),
    };

    private void AnimationSetup() => m_Frame.Offset = new Vector2(0, FrameStartPosY);

    private Tween AnimationPlay(float seconds) => m_Frame.SlideYTo(FrameEndPosY, seconds).Eased(Ease.OutQuad);

    private void Refresh()
    {
        m_Clock.SetClock(Controller.TimeText(checkState: false));
        if (m_ShownState == Controller.EventState)
        {
            return;
        }

        m_ShownState = Controller.EventState;
        m_RegisterPart.Active = m_ShownState == GameEventState.Register;
        m_JoinPart.Active = m_ShownState is GameEventState.Join or GameEventState.Finish;
        if (m_JoinPart.Active)
        {
            // Runs once per change of state and not on every poll, so the standings are filled on
            // Join and again on Finish.
            FillRows(m_Rows);
        }
        else if (m_ShownState == GameEventState.InActive)
        {
            OnCloseDone();
        }
    }

    private void OnRegister()
    {
        // A first look can clear the notice on the event's home button, so the home screen, if
        // there is one, is refreshed.
        if (Controller.TakeFirstLook())
        {
            HomePanel.InstanceOrNull?.OnRefresh();
        }

        // Set before Refresh, which then sees a new state and fills the rows at once; PopIn needs
        // the part already showing.
        Controller.EventState = GameEventState.Join;
        Refresh();
        m_JoinPart.PopIn();
    }
}
