/*
 * Renders the sound library's clips in parallel, writes each as a WAV file named after it, and
 * returns its length and levels. Measures then judges a clip by its peak alone.
 */
using Tidymart.Engine.Sound;
using Tidymart.Engine.Sound.Synthesis;

namespace Tidymart.Playtest.Art;

/// <summary>Renders every clip to a WAV file and measures it.</summary>
internal static class ClipFiles
{
    public static IReadOnlyList<Measures> Write(string folder)
    {
        Directory.CreateDirectory(folder);
        // Parallel work finishes in any order, so sorting by name keeps the list the same from run
        // to run.
        return [.. SoundSystem.Current.Library.Clips.AsParallel().Select(clip => Write(clip, folder)).OrderBy(clip => clip.Name)];
    }

    private static Measures Write(SoundClip clip, string folder)
    {
        var waveform = new Synthesiser().Render(clip);
        using var file = File.Create(Path.Combine(folder, $"{clip.Name}.wav"));
        waveform.WriteWav(file);

        var (peak, energy) = (0.0, 0.0);
        foreach (double sample in waveform.Samples)
        {
            (peak, energy) = (Math.Max(peak, Math.Abs(sample)), energy + (sample * sample));
        }

        var mean = Math.Sqrt(energy / waveform.Samples.Length);
        return new Measures(clip.Name, (double)waveform.Frames / Mixer.SampleRate, Decibels(peak), Decibels(mean));
    }

    /// <summary>
    /// Full scale is 0 dB and half of it about -6 dB; silence gives negative infinity, which
    /// Problems reports as hardly audible.
    /// </summary>
    private static double Decibels(double level) => 20 * Math.Log10(level / short.MaxValue);

    /// <summary>A clip's length, and its highest and mean levels in decibels of full scale.</summary>
    internal sealed record Measures(string Name, double Seconds, double Peak, double Mean)
    {
        private const double ClippingDecibels = -0.1;
        private const double InaudibleDecibels = -30;

        /// <summary>
        /// The limits themselves pass: a peak of exactly -0.1 or -30 dB is no problem.
        /// </summary>
        public IEnumerable<string> Problems() => Peak switch
        {
            > ClippingDecibels => [$"{Name} clips"],
            < InaudibleDecibels => [$"{Name} can hardly be heard"],
            _ => [],
        };

        public override string ToString() =>
            FormattableString.Invariant($"{Name,-28} {Seconds,6:F2} s, peak {Peak,5:F1} dB, mean {Mean,5:F1} dB");
    }
}
