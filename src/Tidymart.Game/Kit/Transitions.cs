namespace Tidymart.Game.Kit;

/// <summary>The standard ways in and out, all on real time.</summary>
public static class Transitions
{
    public const float OpenSeconds = 0.28f;
    public const float CloseSeconds = 0.15f;

    private const float PageInSeconds = 0.3f;
    private const float SmallScale = 0.75f;

    /// <summary>Pops a popup up with a little overshoot. What stands on a canvas, like the dimmed screen, only fades.</summary>
    public static EffectSequence Open(Node popup) => new(popup, isRealTime: true)
    {
        Effect.Call(() => popup.Scaled(SmallScale).Faded(0)),
        Effect.Play(OpenSeconds, seconds => popup.ScaleTo(1, seconds).Eased(Ease.OutBack)),
        Effect.Play(OpenSeconds / 2, seconds => popup.FadeTo(1, seconds)),
    };

    public static EffectSequence Close(Node popup) => new(popup, isRealTime: true)
    {
        Effect.Play(CloseSeconds, seconds => popup.ScaleTo(SmallScale, seconds).Eased(Ease.InBack)),
        Effect.Play(CloseSeconds, seconds => popup.FadeTo(0, seconds).Eased(Ease.InQuad)),
    };

    /// <summary>For a popup that covers the whole screen, whose edges would show if it grew.</summary>
    public static EffectSequence FadeIn(Node popup) => new(popup, isRealTime: true)
    {
        Effect.Call(() => popup.Faded(0)),
        Effect.Play(OpenSeconds, seconds => popup.FadeTo(1, seconds)),
    };

    public static EffectSequence FadeOut(Node popup) => new(popup, isRealTime: true)
    {
        Effect.Play(CloseSeconds, seconds => popup.FadeTo(0, seconds)),
    };

    extension(Node node)
    {
        /// <summary>Shows a node by growing it from nothing.</summary>
        public Tween PopIn(float delay = 0)
        {
            (node.Active, node.Scale) = (true, Vector2.Zero);
            return node.ScaleTo(1, OpenSeconds).Eased(Ease.OutBack).After(delay).RealTime();
        }

        /// <summary>Shrinks a node away and hides it, unless it has popped in again meanwhile.</summary>
        public Tween PopOut() =>
            node.ScaleTo(0, CloseSeconds).Eased(Ease.InBack).RealTime().Then(() => node.Active &= node.Scale != Vector2.Zero);

        /// <summary>Shrinks a page away, and then grows the next in its place.</summary>
        public async Task TurnToAsync(Node next, float outSeconds)
        {
            await node.ScaleTo(0, outSeconds).Eased(Ease.InBack).RealTime();
            (node.Active, next.Active, next.Scale) = (false, true, Vector2.Zero);
            await next.ScaleTo(1, PageInSeconds).Eased(Ease.OutBack).RealTime();
        }

        /// <summary>Gives a counter a nudge when something arrives in it.</summary>
        public Tween Bump() => node.Punch(0.25f, 0.25f, swings: 2).RealTime();
    }
}
