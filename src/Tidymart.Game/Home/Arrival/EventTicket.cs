/*
 * Animates a ticket from its fade-in to its own destruction. The node travels straight to the
 * target while the icon inside it rises, falls, stretches and squashes, and the two motions add up
 * to a hop.
 */
namespace Tidymart.Game.Home.Arrival;

/// <summary>One ticket that hops onto a feature's button and then fades away.</summary>
public sealed class EventTicket : Node
{
    private const float Side = 100;
    private const float AppearSeconds = 0.2f;
    private const float DelayBeforeJumpSeconds = 0.1f;
    private const float JumpHeight = 100;
    private const float FadeSeconds = 0.25f;
    private const float LingerSeconds = 0.5f;

    private static readonly Vector2 s_Squashed = new(1.1f, 0.8f);
    private static readonly Vector2 s_Stretched = new(0.8f, 1.1f);

    private readonly Image m_Icon = new Image("icons/ticket-star").Sized(Side).Faded(0);

    /// <summary>
    /// Keeps the star ticket when the type has no icon of its own.
    /// </summary>
    public void LoadData(HomeFeatureType type) => m_Icon.Picture = EventTicketSO.Instance.GetIconTexture(type) ?? m_Icon.Picture;

    public Tween Appear(float fadeTime) => m_Icon.FadeTo(1, fadeTime);

    /// <summary>Appears and jumps to a world point; completes on landing.</summary>
    public async Task JumpToTarget(Vector2 target, float duration, Action callback)
    {
        await Appear(AppearSeconds);
        var half = duration / 2;
        // Runs beside the sequence below. Its delay equals the first squash, so with a duration of
        // 0.3 s both end 0.4 s from here.
        _ = this.MoveTo(target, duration).After(DelayBeforeJumpSeconds);
        await new Sequence(this)
            .Append(m_Icon.ScaleTo(s_Squashed, DelayBeforeJumpSeconds))
            .Append(m_Icon.SlideYTo(JumpHeight, half).Eased(Ease.OutQuad))
            .Join(m_Icon.ScaleTo(s_Stretched, half).Eased(Ease.OutQuad))
            .Append(m_Icon.SlideYTo(0, half).Eased(Ease.InQuad))
            .Join(m_Icon.ScaleTo(s_Squashed, half).Eased(Ease.OutQuad));

        // Reports the landing before the fade, so the caller need not wait for the ticket to
        // vanish.
        callback();
        Vanish();
    }

    protected override Node Layout() => m_Icon;

    private void Vanish()
    {
        m_Icon.FadeTo(0, FadeSeconds);
        // Waits longer than the fade of 0.25 s, so the ticket is invisible before it goes.
        Wait.Call(LingerSeconds, Destroy);
    }
}
