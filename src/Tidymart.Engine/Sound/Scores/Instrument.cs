namespace Tidymart.Engine.Sound.Scores;

/// <summary>A timbre: layers that sound together at every note.</summary>
/// <param name="Release">Seconds in which a note dies once it is let go; infinite for things that ring out, like bells.</param>
internal sealed record Instrument(IReadOnlyList<Layer> Layers, float Release)
{
    /// <summary>Seconds for which a note that is held for <paramref name="held"/> seconds can be heard.</summary>
    public float SoundingTime(float held) => Math.Min(held + Release, Layers.Max(layer => layer.Attack + layer.Decay));
}
