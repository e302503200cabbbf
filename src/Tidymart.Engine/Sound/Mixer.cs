using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Tidymart.Engine.Sound.Synthesis;

namespace Tidymart.Engine.Sound;

/// <summary>Sums what the players play into the stream that a sound device reads, from a thread of its own.</summary>
public sealed class Mixer
{
    public const int SampleRate = 32000;
    public const int Channels = 2;

    private const float Ceiling = 0.95f;
    private const float LimiterRecoveryPerFrame = 1 / (0.15f * SampleRate);

    private readonly ConcurrentDictionary<SoundClip, Waveform> m_Waveforms = [];
    private readonly List<Voice> m_Voices = [];
    private float m_LimiterGain = 1;

    /// <summary>Guards the voices, which the step writes and the device's thread reads.</summary>
    internal Lock Gate { get; } = new();

    internal Holds Holds { get; } = new();

    /// <summary>Renders clips in the background. Until its turn comes, an effect is skipped and a loop waits.</summary>
    public Task PrepareAsync(IEnumerable<SoundClip> clips) => Task.Run(() =>
    {
        var synthesiser = new Synthesiser();

        // Effects take moments, so they go first; the longest tune then sizes the work space for the others.
        foreach (var clip in clips.OrderBy(clip => clip.IsTune).ThenByDescending(clip => clip.Length))
        {
            m_Waveforms[clip] = synthesiser.Render(clip);
        }
    });

    /// <summary>Fills <paramref name="output"/> with the next samples, left and right in turn. Safe on any thread.</summary>
    public void Read(Span<float> output)
    {
        output.Clear();
        var frames = MemoryMarshal.Cast<float, Vector2>(output);
        lock (Gate)
        {
            var isHeld = Holds.IsHeld;
            foreach (var voice in m_Voices)
            {
                voice.AddTo(frames, m_Waveforms, isHeld);
            }

            Limit(frames);
        }
    }

    internal void Add(Voice voice)
    {
        lock (Gate)
        {
            m_Voices.Add(voice);
        }
    }

    internal void Remove(Voice voice)
    {
        lock (Gate)
        {
            m_Voices.Remove(voice);
        }
    }

    // A shower of coins can sum to more than full scale; turning it down for a moment is kinder than clipping it.
    private void Limit(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            var peak = Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y));
            m_LimiterGain = Math.Min(m_LimiterGain + ((1 - m_LimiterGain) * LimiterRecoveryPerFrame), Ceiling / peak);
            frame *= m_LimiterGain;
        }
    }
}
