namespace Tidymart.Engine.Sound.Scores;

/// <summary>What a note sounds like; notes with equal strokes are synthesised once.</summary>
/// <param name="Pitch">Semitones above concert A.</param>
/// <param name="Slide">Semitones travelled while the note is held.</param>
/// <param name="Held">Seconds until the note is let go.</param>
internal readonly record struct Stroke(Instrument Instrument, int Pitch, int Slide, float Held);

/// <summary>A stroke at its place in a clip.</summary>
/// <param name="Start">Seconds from the clip's start.</param>
/// <param name="Pan">From -1 (left) to 1 (right).</param>
internal readonly record struct Note(Stroke Stroke, double Start, float Level, float Pan);
