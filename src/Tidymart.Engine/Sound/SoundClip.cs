using Tidymart.Engine.Sound.Scores;

namespace Tidymart.Engine.Sound;

/// <summary>A sound effect or a tune as it is written: all that the game needs of it is known without rendering it.</summary>
public sealed class SoundClip
{
    internal SoundClip(string name, float length, bool isTune, IReadOnlyList<Note> notes) =>
        (Name, Length, IsTune, Notes) = (name, length, isTune, notes);

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    /// <summary>A tune's last notes ring on into its beginning, so that it repeats without a seam.</summary>
    public bool IsTune { get; }

    /// <summary>The level of the clip's loudest moment, in decibels of full scale.</summary>
    internal float Loudness { get; init; }

    /// <summary>How much reverberation is added, from 0 to 1.</summary>
    internal float Room { get; init; }

    internal IReadOnlyList<Note> Notes { get; }
}
