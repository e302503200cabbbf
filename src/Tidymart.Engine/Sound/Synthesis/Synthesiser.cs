/*
 * Synthesises each distinct stroke once and mixes it in for every note that shares it, then
 * applies the reverb, the fade of an effect's end and the gain. The gain is measured last, because
 * the steps before it change the levels. Both buffers outlive a call and only grow.
 */
using System.Runtime.InteropServices;
using Tidymart.Engine.Sound.Scores;

namespace Tidymart.Engine.Sound.Synthesis;

/// <summary>Renders clips, the same way every time. One thread may use an instance, which reuses its work space.</summary>
public sealed class Synthesiser
{
    // Stereo frames are vectors throughout: X is the left channel and Y the right.
    private Vector2[] m_Mix = [];
    private float[] m_Stroke = [];

    public Waveform Render(SoundClip clip)
    {
        var mix = Cleared(ref m_Mix, Frames(clip.Length));
        foreach (var notes in clip.Notes.GroupBy(note => note.Stroke))
        {
            var stroke = Cleared(ref m_Stroke, Frames(notes.Key.Instrument.SoundingTime(notes.Key.Held)));
            Oscillators.Render(notes.Key, stroke);
            foreach (var note in notes)
            {
                Place(stroke, note, mix, wrap: clip.IsTune);
            }
        }

        Reverb.Apply(mix, clip.Room, wrap: clip.IsTune);
        if (!clip.IsTune)
        {
            Mastering.FadeOut(mix);
        }

        // Peaks reach at most 0.8 of full scale, so the cast to short below cannot overflow.
        var gain = Mastering.GainFor(mix, clip.Loudness) * short.MaxValue;
        var levels = MemoryMarshal.Cast<Vector2, float>(mix);
        var samples = new short[levels.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (short)MathF.Round(levels[i] * gain);
        }

        return new Waveform(samples);
    }

    internal static int Frames(double seconds) => (int)Math.Round(seconds * Mixer.SampleRate);

    private static Span<T> Cleared<T>(ref T[] buffer, int length)
    {
        if (buffer.Length < length)
        {
            buffer = new T[length];
        }

        // A reused buffer still holds its last sound, and both strokes and mix are built by
        // adding.
        Array.Clear(buffer, 0, length);
        return buffer.AsSpan(0, length);
    }

    private static void Place(ReadOnlySpan<float> stroke, Note note, Span<Vector2> mix, bool wrap)
    {
        // Keeps the power equal across the pan: -1 is all left, and 0 gives each side 0.707.
        var (right, left) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
        var gain = new Vector2(left, right) * note.Level;
        var frame = Frames(note.Start);
        foreach (var sample in stroke)
        {
            // A tune's last notes ring on into its beginning, so that it loops smoothly. The start
            // must not lie past the end, as only equality is tested.
            if (frame == mix.Length)
            {
                if (!wrap)
                {
                    return;
                }

                frame = 0;
            }

            mix[frame++] += gain * sample;
        }
    }
}
