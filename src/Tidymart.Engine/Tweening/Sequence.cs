namespace Tidymart.Engine.Tweening;

/// <summary>Tweens, pauses and calls on one timeline.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> m_Entries = [];
    private float m_Length;
    private float m_LastStart;

    public Sequence(Node owner)
        : this(owner, isOnOwner: true)
    {
    }

    internal Sequence(Node owner, bool isOnOwner)
        : base(owner, isOnOwner)
    {
    }

    private protected override float PassSeconds => m_Length;

    /// <summary>Plays a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(m_LastStart = m_Length, tween);

    /// <summary>Plays a tween together with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(m_LastStart, tween);

    public Sequence Insert(float atSeconds, Tween tween)
    {
        tween.Container = this;
        m_Entries.Insert(m_Entries.FindLastIndex(entry => entry.Start <= atSeconds) + 1, (atSeconds, tween));
        m_Length = Math.Max(m_Length, atSeconds + tween.TotalSeconds);
        return this;
    }

    public Sequence Pause(float seconds)
    {
        m_LastStart = m_Length;
        m_Length += Math.Max(seconds, 0);
        return this;
    }

    /// <summary>Calls an action after everything so far.</summary>
    public Sequence Call(Action action) => CallAt(m_LastStart = m_Length, action);

    public Sequence CallAt(float atSeconds, Action action) => Insert(atSeconds, new Sequence(Owner).Then(action));

    internal override void Interrupt() => m_Entries.ForEach(static entry => entry.Tween.Interrupt());

    private protected override void BeginPass() => m_Entries.ForEach(static entry => entry.Tween.Rewind());

    private protected override void Apply(float fraction)
    {
        // The end of a pass must complete every entry, whatever rounding has done to the sum of their lengths.
        var time = fraction < 1 ? fraction * (double)m_Length : m_Length + StepClock.RealDelta;
        for (var i = 0; i < m_Entries.Count; i++)
        {
            m_Entries[i].Tween.Seek(time - m_Entries[i].Start);
        }
    }
}
