/*
 * Builds the item's animations as effect sequences, each created on first read and then kept by
 * the item for later plays. Scaling and rocking act on the display's inner figure, so the item's
 * own scale stays untouched. Every sequence but the match one ends with the figure back at scale
 * 1.
 */
namespace Tidymart.Game.Board.Items;

// How an item comes, steps forward, asks for attention and goes.
public abstract partial class BaseItem
{
    private EffectSequence SpawnFeedback => field ??= new(this)
    {
        Effect.Pause(0).Labelled("StartDelay"),
        Effect.Play(0.25f, seconds => m_Display.FadeTo(1, seconds)).Labelled("Behind"),
        Effect.Play(0.25f, PopIn).Labelled("Front"),
    };

    /// <summary>
    /// StepForward is bound to the display held at the first read, so m_Display must be set by
    /// then; the lambdas look theirs up when they run.
    /// </summary>
    private EffectSequence PushRowFeedback => field ??= new(this)
    {
        Effect.Play(0.12f, seconds => this.SlideTo(Vector2.Zero, seconds)),
        Effect.Play(0.12f, seconds => m_Display.FadeTo(1, seconds)),
        Effect.Play(0.18f, m_Display.StepForward),
        Effect.Play(0.12f, seconds => Figure.ScaleTo(1.08f, seconds)),
        Effect.Pause(0.12f),
        Effect.Play(0.14f, seconds => Figure.ScaleTo(1, seconds)),
    };

    private EffectSequence NoticeFeedback => field ??= new(this)
    {
        Effect.Play(0.9f, seconds => Figure.Rock(11, seconds, swings: 6)),
        Effect.Play(0.2f, seconds => Figure.ScaleTo(1.12f, seconds).Eased(Ease.OutBack)),
        Effect.Pause(0.6f),
        Effect.Play(0.3f, seconds => Figure.ScaleTo(1, seconds)),
    };

    // It outlasts the longest glide home, so that an item cleared on its way still arrives and has the board checked.
    private EffectSequence MatchFeedback => field ??= new(this)
    {
        Effect.Play(0.1f, seconds => Figure.ScaleTo(new Vector2(1.15f, 1.2f), seconds)),
        Effect.Pause(0.1f),
        Effect.Play(0.2f, seconds => Figure.ScaleTo(0, seconds).Eased(Ease.InCubic)),
        Effect.Play(0.2f, seconds => Figure.SlideYTo(0, seconds).Eased(Ease.InCubic)),
        Effect.Play(0.2f, seconds => this.FadeTo(0, seconds).Eased(Ease.InCubic)),
        Effect.Hold(),
        Effect.Call(Destroy),
    };

    /// <summary>
    /// Read through m_Display on each use, so a step finds the current figure.
    /// </summary>
    private Node Figure => m_Display.Figure;

    /// <summary>
    /// The fade runs beside the scaling and takes half as long: 0.125 of the 0.25 seconds that
    /// Front passes.
    /// </summary>
    private Tween PopIn(float seconds) => new Sequence(this)
        .Call(() => Figure.Scale = new Vector2(0.6f))
        .Append(Figure.ScaleTo(1, seconds).Eased(Ease.OutBack))
        .Join(m_Display.FadeTo(1, seconds / 2));
}
