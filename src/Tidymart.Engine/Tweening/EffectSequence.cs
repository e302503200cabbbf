using System.Collections;

namespace Tidymart.Engine.Tweening;

/// <summary>A designed list of effects that can be played again and again, and whose labelled steps code can adjust.</summary>
public sealed class EffectSequence(Node owner, bool isRealTime = false) : IEnumerable<Effect>
{
    private readonly List<Effect> m_Steps = [];
    private Tween? m_Pass;

    /// <summary>Raised when a play has reached its end, but not when it was stopped.</summary>
    public event Action? Completed;

    /// <summary>True from the call of <see cref="Play"/> on.</summary>
    public bool IsPlaying => m_Pass is { IsPlaying: true };

    /// <summary>The length of one pass in seconds.</summary>
    public float TotalSeconds => Schedule(static (_, _) => { });

    public Effect this[string label] =>
        m_Steps.Find(step => step.Label == label) ?? throw new KeyNotFoundException($"No step is labelled \"{label}\".");

    public void Add(Effect step) => m_Steps.Add(step);

    /// <summary>Appends the steps of another sequence.</summary>
    public void Add(IEnumerable<Effect> steps) => m_Steps.AddRange(steps);

    /// <summary>
    /// Plays from the start. What stands at the very start happens at once, so that no frame shows the old state.
    /// </summary>
    public void Play() => PlayPass(1);

    /// <summary>Plays, and waits until the sequence has ended or been stopped.</summary>
    public Task PlayAsync()
    {
        Play();
        return owner.Wait.Until(() => !IsPlaying);
    }

    public void Stop() => m_Pass?.Kill();

    IEnumerator<Effect> IEnumerable<Effect>.GetEnumerator() => m_Steps.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => m_Steps.GetEnumerator();

    private void PlayPass(int number)
    {
        Stop();
        var pass = new Sequence(owner, isOnOwner: false);
        m_Pass = pass.Pause(Math.Max(TotalSeconds, Time.StepSeconds)).RealTime(isRealTime).Then(() => EndPass(number));
        Schedule((start, step) => _ = step.MakeTween is { } make
            ? pass.Insert(start, make(step.Seconds))
            : pass.CallAt(start, () => step.Listeners?.Invoke()));
        pass.Seek(0);
    }

    private void EndPass(int number)
    {
        if (m_Steps.Exists(step => step is { Kind: Effect.EffectKind.Loop, Active: true }
            && (step.Passes == Tween.Endless || step.Passes > number)))
        {
            PlayPass(number + 1);
        }
        else
        {
            Completed?.Invoke();
        }
    }

    /// <summary>Gives each active tween and call its starting time, and returns the time at which all have ended.</summary>
    private float Schedule(Action<float, Effect> place)
    {
        float cursor = 0, end = 0;
        foreach (var step in m_Steps.Where(step => step.Active))
        {
            switch (step.Kind)
            {
                case Effect.EffectKind.Pause:
                    cursor += step.Seconds;
                    break;
                case Effect.EffectKind.Hold:
                    cursor = Math.Max(cursor, end);
                    break;
                case Effect.EffectKind.Tween or Effect.EffectKind.Call:
                    place(cursor, step);
                    end = Math.Max(end, cursor + step.Seconds);
                    break;
            }
        }

        return Math.Max(cursor, end);
    }
}
