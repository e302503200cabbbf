namespace Tidymart.Engine.Sound.Scores;

/// <summary>One tone or one band of noise within an instrument; times are in seconds, intervals in semitones.</summary>
internal sealed record Layer
{
    public required bool IsNoise { get; init; }

    /// <summary>The layer's frequency as a multiple of the note's.</summary>
    public required float Ratio { get; init; }

    public required float Level { get; init; }

    public required float Attack { get; init; }

    /// <summary>The time from the end of the attack to silence.</summary>
    public required float Decay { get; init; }

    /// <summary>How far from its pitch the layer starts.</summary>
    public required float Bend { get; init; }

    /// <summary>The time in which it covers most of the way from there to its pitch.</summary>
    public required float Glide { get; init; }

    public required float Vibrato { get; init; }

    /// <summary>A tone's harmonics, by level, from the fundamental up.</summary>
    public required IReadOnlyList<float> Harmonics { get; init; }

    /// <summary>How much faster each harmonic dies than the one below it, as a share of the fundamental's rate.</summary>
    public required float Damping { get; init; }

    /// <summary>The narrowness (the filter's Q) of a band of noise.</summary>
    public required float Focus { get; init; }
}
