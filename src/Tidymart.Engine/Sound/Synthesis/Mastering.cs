namespace Tidymart.Engine.Sound.Synthesis;

/// <summary>The last touches to a clip: a clean ending, and the loudness that its score asks for.</summary>
internal static class Mastering
{
    private const float HighestPeak = 0.8f;
    private const float LongestFadeSeconds = 0.25f;

    // The ear sums sound over about a fifth of a second, and takes little notice of bass.
    private const float HearingSeconds = 0.2f;
    private const float BassCut = 0.025f;

    public static void FadeOut(Span<Vector2> mix)
    {
        var frames = Math.Min(mix.Length / 4, Synthesiser.Frames(LongestFadeSeconds));
        for (var i = 0; i < frames; i++)
        {
            mix[^(i + 1)] *= i / (float)frames;
        }
    }

    /// <summary>The gain that brings the loudest moment to <paramref name="decibels"/>, or as near as the peaks allow.</summary>
    public static float GainFor(ReadOnlySpan<Vector2> mix, float decibels)
    {
        Vector2 bass = default, peak = default;
        float power = 0, highestPower = 0;
        foreach (var frame in mix)
        {
            bass += (frame - bass) * BassCut;
            power += (((frame - bass).LengthSquared() / Mixer.Channels) - power) / (HearingSeconds * Mixer.SampleRate);
            highestPower = Math.Max(highestPower, power);
            peak = Vector2.Max(peak, Vector2.Abs(frame));
        }

        return highestPower > 0
            ? Math.Min(float.Exp10(decibels / 20) / MathF.Sqrt(highestPower), HighestPeak / Math.Max(peak.X, peak.Y))
            : 0;
    }
}
