namespace Tidymart.Engine.Tweening;

/// <summary>One step of an <see cref="EffectSequence"/>. Steps start together, unless a pause stands between them.</summary>
public sealed class Effect
{
    private Effect(EffectKind kind) => Kind = kind;

    internal enum EffectKind
    {
        Tween,
        Call,
        Pause,
        Hold,
        Loop,
    }

    public string? Label { get; private set; }

    /// <summary>Whether the step is played; a change counts from the next pass.</summary>
    public bool Active { get; set; } = true;

    /// <summary>How long a tween or a pause lasts.</summary>
    public float Seconds { get; set; }

    /// <summary>How many passes a loop step makes the sequence play, or <see cref="Tween.Endless"/>.</summary>
    public int Passes { get; set; }

    /// <summary>What a call step calls; more listeners can be added.</summary>
    public Action? Listeners { get; set; }

    internal EffectKind Kind { get; }

    internal Func<float, Tween>? MakeTween { get; private init; }

    /// <summary>Plays the tween that <paramref name="make"/> returns for the step's current length.</summary>
    public static Effect Play(float seconds, Func<float, Tween> make) =>
        new(EffectKind.Tween) { Seconds = seconds, MakeTween = make };

    public static Effect Call(Action action) => new(EffectKind.Call) { Listeners = action };

    /// <summary>Delays the steps that follow.</summary>
    public static Effect Pause(float seconds) => new(EffectKind.Pause) { Seconds = seconds };

    /// <summary>Delays the steps that follow until all earlier ones have ended.</summary>
    public static Effect Hold() => new(EffectKind.Hold);

    /// <summary>Repeats the sequence. Switched off, it lets the current pass be the last.</summary>
    public static Effect Loop(int passes = Tween.Endless) => new(EffectKind.Loop) { Passes = passes };

    public Effect Labelled(string label)
    {
        Label = label;
        return this;
    }
}
