using Tidymart.Game.Core.Audio;

namespace Tidymart.Game.Core.Controls;

/// <summary>The game's button, without a look: a press squashes it, and the click fires once it has sprung back.</summary>
public class BaseButton(Action? onClick = null) : Touchable
{
    private const float PressedScale = 0.97f;

    /// <summary>The scale from which the length of the press is reckoned, a little short of where it ends.</summary>
    private const float PressTimingScale = 0.98f;
    private const float PressSecondsPerScale = 0.5f;
    private const float ClickSecondsPerScale = 0.3f;
    private const float ExitSecondsPerScale = 0.7f;

    private Tween? m_Spring;

    public event Action? Clicked = onClick;

    /// <summary>Raised when a press begins.</summary>
    public event Action? Pressed;

    /// <summary>Raised when a press has ended by sliding off the button.</summary>
    public event Action? Exited;

    public ButtonState State { get; private set; }

    /// <summary>The node that is squashed; the button itself unless set.</summary>
    public Node Body
    {
        get => field ?? this;
        set;
    }

    protected override void OnPointerDown()
    {
        if (State == ButtonState.Await)
        {
            return;
        }

        AudioManager.InstanceOrNull?.Play(AudioEnum.ButtonTap);
        State = ButtonState.Await;
        Pressed?.Invoke();
        SpringTo(PressedScale, Math.Abs(Body.Scale.X - PressTimingScale) * PressSecondsPerScale).Eased(Ease.InOutSine);
    }

    protected override void OnPointerClick() => Release(ButtonState.Click, ClickSecondsPerScale, () => Clicked);

    protected override void OnPointerExit() => Release(ButtonState.Exit, ExitSecondsPerScale, () => Exited);

    /// <summary>
    /// Springs back and then fires. A finger that slid off and came back before lifting has already sprung back once, and
    /// clicks all the same.
    /// </summary>
    private void Release(ButtonState state, float secondsPerScale, Func<Action?> listeners)
    {
        if (State == ButtonState.Await)
        {
            State = state;
        }

        SpringTo(1, Math.Abs(Body.Scale.X - 1) * secondsPerScale).Eased(Ease.OutBack).Then(() =>
        {
            listeners()?.Invoke();
            State = ButtonState.Ready;
        });
    }

    /// <summary>Takes the scale over from any other tween without killing it, since a flow may be waiting for that one.</summary>
    private Tween SpringTo(float scale, float seconds)
    {
        m_Spring?.Kill();
        return m_Spring = Body.ScaleTo(scale, seconds).RealTime();
    }
}
