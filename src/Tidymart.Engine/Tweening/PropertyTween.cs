namespace Tidymart.Engine.Tweening;

/// <summary>A tween of one property. When a later one takes the property over, it runs on to its end without writing.</summary>
/// <param name="begin">Reads the starting value and returns the setter, which takes the eased fraction.</param>
/// <param name="isWobble">Whether the tween ends where it began, and so must put the value back when cut short.</param>
internal sealed class PropertyTween(
    Node owner,
    Channels channels,
    float seconds,
    Func<Action<float>> begin,
    bool isWobble = false)
    : Tween(owner, isOnOwner: true)
{
    private Action<float>? m_Write;
    private PropertyTween? m_Usurper;
    private bool m_IsWriting;

    private protected override float PassSeconds => Math.Max(seconds, 0);

    private Channels Channels => channels;

    /// <summary>Gives way to a later tween if that one writes the same property of the same node.</summary>
    public void YieldTo(PropertyTween later)
    {
        if (later != this && later.Owner == Owner && (later.Channels & Channels) != 0 && m_IsWriting && IsPlaying)
        {
            Interrupt();
            m_Usurper = later;
        }
    }

    internal override void Interrupt()
    {
        if (isWobble && m_IsWriting && IsPlaying)
        {
            m_Write!(0);
        }

        m_IsWriting = false;
    }

    private protected override void BeginPass()
    {
        // A looping tween takes its property back with the first pass after the other one has ended.
        if (m_Usurper is { IsPlaying: true })
        {
            return;
        }

        if (channels != Channels.None)
        {
            Owner.World.Tweens.Claim(this);
        }

        (m_Usurper, m_IsWriting) = (null, true);
        m_Write ??= begin();
    }

    private protected override void Apply(float fraction)
    {
        if (m_IsWriting)
        {
            m_Write!(fraction is 0 or 1 ? MathF.Round(Curve(fraction), 2) : Curve(fraction));
        }
    }
}
