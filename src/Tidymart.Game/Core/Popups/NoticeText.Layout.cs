/*
 * Builds the notice's plate, transparent at first, and the effects that pop it in, raise it and
 * fade it out.
 */
namespace Tidymart.Game.Core.Popups;

public sealed partial class NoticeText
{
    private const float ReadSeconds = 1.5f;
    private const float FadeSeconds = 0.3f;
    private const float Rise = 110;

    private NoticePlate m_Plate = null!;

    protected override Node Layout() => m_Plate = new NoticePlate().Faded(0);

    /// <summary>
    /// The opening call resets place, scale and opacity, so one sequence can be replayed. The slide
    /// lasts 1.5 + 0.3 = 1.8 seconds, matching pause plus fade.
    /// </summary>
    private EffectSequence Appearance(Action onComplete) => new(this, isRealTime: true)
    {
        Effect.Call(() => m_Plate.At(0, 0).Scaled(0.6f).Faded(1)),
        Effect.Play(Transitions.OpenSeconds, seconds => m_Plate.ScaleTo(1, seconds).Eased(Ease.OutBack)),
        Effect.Play(ReadSeconds + FadeSeconds, seconds => m_Plate.SlideYTo(Rise, seconds)),
        Effect.Pause(ReadSeconds),
        Effect.Play(FadeSeconds, seconds => m_Plate.FadeTo(0, seconds)),
        Effect.Hold(),
        Effect.Call(onComplete),
    };
}
