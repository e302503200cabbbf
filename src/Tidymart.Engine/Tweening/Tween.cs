using System.Runtime.CompilerServices;

namespace Tidymart.Engine.Tweening;

/// <summary>
/// A change over time. It plays from the moment it is made, on game time unless told otherwise, also while its owner is
/// inactive, and can be awaited. Killed, or when its owner is destroyed, it stops where it is and never completes.
/// </summary>
public abstract class Tween
{
    /// <summary>The number of passes of a tween that never ends.</summary>
    public const int Endless = -1;

    private TaskCompletionSource? m_Completion;
    private Action? m_OnComplete;
    private double m_Elapsed;
    private float m_Delay;
    private int m_Passes = 1;
    private int m_Pass = -1;
    private bool m_IsYoyo;
    private bool m_IsRealTime;
    private bool m_IsKilled;
    private bool m_IsComplete;

    private protected Tween(Node owner, bool isOnOwner)
    {
        (Owner, IsOnOwner) = (owner, isOnOwner);
        owner.World.Tweens.Add(this);
    }

    public bool IsPlaying => !m_IsKilled && !m_IsComplete && !Owner.IsDestroyed && Container is null or { IsPlaying: true };

    /// <summary>The whole length in seconds, with the delay and all passes.</summary>
    public float TotalSeconds => m_Passes == Endless ? float.PositiveInfinity : m_Delay + (PassSeconds * m_Passes);

    /// <summary>Completes when the tween does.</summary>
    public Task Done => m_IsComplete ? Task.CompletedTask : (m_Completion ??= new TaskCompletionSource()).Task;

    internal Node Owner { get; }

    /// <summary>Whether killing the owner's tweens kills this one; a delayed call is spared.</summary>
    internal bool IsOnOwner { get; }

    /// <summary>The sequence that drives the tween in place of the runner.</summary>
    internal Sequence? Container { get; set; }

    private protected Curve Curve { get; private set; } = Ease.OutQuad;

    private protected abstract float PassSeconds { get; }

    public Tween Eased(Curve curve)
    {
        Curve = curve;
        return this;
    }

    /// <summary>Delays the start; the starting value is read when the delay is over.</summary>
    public Tween After(float seconds)
    {
        m_Delay = seconds;
        return this;
    }

    /// <summary>Plays several passes, each from the start.</summary>
    public Tween Loop(int passes = Endless)
    {
        m_Passes = passes;
        return this;
    }

    /// <summary>Plays several passes, every second one backwards. A sequence cannot do this.</summary>
    public Tween Yoyo(int passes = Endless)
    {
        m_IsYoyo = this is Sequence ? throw new InvalidOperationException("A sequence only plays forwards.") : true;
        return Loop(passes);
    }

    /// <summary>Plays on while the game is paused. Inside a sequence, the sequence's clock counts.</summary>
    public Tween RealTime(bool isRealTime = true)
    {
        m_IsRealTime = isRealTime;
        return this;
    }

    /// <summary>Adds an action to run on completion.</summary>
    public Tween Then(Action onComplete)
    {
        m_OnComplete += onComplete;
        return this;
    }

    public void Kill()
    {
        if (IsPlaying)
        {
            Interrupt();
            m_IsKilled = true;
        }
    }

    public TaskAwaiter GetAwaiter() => Done.GetAwaiter();

    internal void Advance(StepClock clock)
    {
        m_Elapsed += m_IsRealTime ? StepClock.RealDelta : clock.GameDelta;
        Seek(m_Elapsed);
    }

    /// <summary>Plays forwards to a time that counts from before the delay.</summary>
    internal void Seek(double seconds)
    {
        var time = seconds - m_Delay;
        if (!IsPlaying || time < -StepClock.Tolerance)
        {
            return;
        }

        var length = m_Passes == Endless ? Math.Max(PassSeconds, StepClock.RealDelta) : PassSeconds;
        var reached = length > 0 ? (int)Math.Min((time + StepClock.Tolerance) / length, int.MaxValue) : m_Passes;
        var isOver = m_Passes != Endless && reached >= m_Passes;
        for (var last = isOver ? m_Passes - 1 : reached; m_Pass < last && IsPlaying;)
        {
            if (m_Pass >= 0)
            {
                Show(1);
            }

            m_Pass++;
            BeginPass();
        }

        Show(isOver ? 1 : (float)Math.Clamp((time / length) - m_Pass, 0, 1));
        if (isOver && IsPlaying)
        {
            m_IsComplete = true;
            m_OnComplete?.Invoke();
            m_Completion?.TrySetResult();
        }
    }

    /// <summary>Makes the tween ready for its sequence's next pass.</summary>
    internal void Rewind() => (m_Pass, m_IsComplete) = (-1, false);

    /// <summary>Runs when the tween is stopped short.</summary>
    internal abstract void Interrupt();

    private protected abstract void BeginPass();

    private protected abstract void Apply(float fraction);

    private void Show(float fraction)
    {
        if (IsPlaying)
        {
            Apply(m_IsYoyo && m_Pass % 2 == 1 ? 1 - fraction : fraction);
        }
    }
}
