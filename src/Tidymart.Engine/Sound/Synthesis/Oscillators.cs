/*
 * Builds a note by addition: Render goes through the instrument's layers, and AddNoise or AddSine
 * adds each one to the output, shaped by an Envelope of its own and tuned by Frequency. The
 * release comes last, because it scales the sum of the layers. The output must come in cleared, as
 * Synthesiser hands it over, since the layers only add to it.
 */
using Tidymart.Engine.Sound.Scores;

namespace Tidymart.Engine.Sound.Synthesis;

/// <summary>Makes the sound of one note out of decaying sine waves and filtered noise.</summary>
internal static class Oscillators
{
    private const float ConcertPitchHz = 440;
    private const float HighestHz = Mixer.SampleRate * 0.45f;
    private const float VibratoHz = 5.5f;
    private const float VibratoOnsetSeconds = 0.25f;

    // A decay ends 60 dB down, which is this many factors of e.
    private const float Silence = 6.9f;

    // Pitch moves slowly enough to be worked out once in this many frames.
    private const int PitchInterval = 16;

    public static void Render(Stroke stroke, Span<float> output)
    {
        foreach (var (index, layer) in stroke.Instrument.Layers.Index())
        {
            if (layer.IsNoise)
            {
                // The seed comes from the pitch and the layer's place, so a stroke gets the same
                // noise on each render, while its noise layers differ from one another.
                AddNoise(stroke, layer, new Random((stroke.Pitch * 31) + index), output);
                continue;
            }

            for (var harmonic = 1; harmonic <= layer.Harmonics.Count; harmonic++)
            {
                AddSine(stroke, layer, harmonic, output);
            }
        }

        var letGo = Synthesiser.Frames(stroke.Held);
        var releaseFrames = stroke.Instrument.Release * Mixer.SampleRate;
        for (var i = letGo; i < output.Length; i++)
        {
            // Squaring makes the release steep at first and gentle at the end: halfway through,
            // left is 0.5 and the gain 0.25.
            var left = Math.Max(0, 1 - ((i - letGo) / releaseFrames));
            output[i] *= left * left;
        }
    }

    private static void AddSine(Stroke stroke, Layer layer, int harmonic, Span<float> output)
    {
        var envelope = new Envelope(layer, layer.Decay / (1 + (layer.Damping * (harmonic - 1))));
        var frames = Math.Min(output.Length, envelope.Frames);
        // Turning a unit vector saves a sine per sample, and a change of pitch alters only the
        // angle per frame, so the wave never jumps. Its imaginary part starts at 0, and so does
        // the sine.
        var (phase, turn, level) = (Complex.One, Complex.One, 0f);
        for (var i = 0; i < frames; i++)
        {
            if (i % PitchInterval == 0)
            {
                var hz = Frequency(stroke, layer, i) * harmonic;
                turn = Complex.FromPolarCoordinates(1, Math.Tau * hz / Mixer.SampleRate);
                // A harmonic near half the sample rate is muted, since above that it would fold
                // back as a false lower tone.
                level = hz < HighestHz ? layer.Harmonics[harmonic - 1] : 0;
            }

            output[i] += (float)phase.Imaginary * level * envelope.Next();
            phase *= turn;
        }
    }

    // White noise through a state-variable band-pass filter, which stays stable while its centre is swept.
    private static void AddNoise(Stroke stroke, Layer layer, Random random, Span<float> output)
    {
        var envelope = new Envelope(layer, layer.Decay);
        var frames = Math.Min(output.Length, envelope.Frames);
        float tuning = 0, level = 0, bandState = 0, lowState = 0;
        for (var i = 0; i < frames; i++)
        {
            if (i % PitchInterval == 0)
            {
                tuning = MathF.Tan(MathF.PI * Math.Min(Frequency(stroke, layer, i), HighestHz) / Mixer.SampleRate);

                // Evens out the power, which would otherwise grow with the band's width.
                level = MathF.Sqrt(((1 + (tuning * tuning)) / tuning) / layer.Focus);
            }

            var white = (random.NextSingle() * 2) - 1;
            var band = (bandState + (tuning * (white - lowState))) / (1 + (tuning * (tuning + (1 / layer.Focus))));
            bandState = (2 * band) - bandState;
            lowState += 2 * tuning * band;
            output[i] += band * level * envelope.Next();
        }
    }

    private static float Frequency(Stroke stroke, Layer layer, int frame)
    {
        var time = frame / (float)Mixer.SampleRate;
        var slide = stroke.Slide * Math.Min(1, time / stroke.Held);
        var bend = layer.Bend * MathF.Exp(-time / layer.Glide);
        var vibrato = layer.Vibrato * Math.Min(1, time / VibratoOnsetSeconds) * MathF.Sin(MathF.Tau * VibratoHz * time);
        // Twelve units of pitch make an octave: at a ratio of 1, 0 gives 440 Hz, 12 gives 880 Hz
        // and -12 gives 220 Hz.
        return ConcertPitchHz * layer.Ratio * float.Exp2((stroke.Pitch + slide + bend + vibrato) / 12);
    }

    private struct Envelope(Layer layer, float decay)
    {
        private readonly float m_Rise = 1 / (layer.Attack * Mixer.SampleRate);
        private readonly float m_Fall = MathF.Exp(-Silence / (decay * Mixer.SampleRate));
        private float m_Risen;
        private float m_Level = layer.Level;

        public int Frames { get; } = Synthesiser.Frames(layer.Attack + decay);

        public float Next()
        {
            if (m_Risen >= 1)
            {
                return m_Level *= m_Fall;
            }

            // Flat at both ends: a quarter of the way up gives 0.156, and half gives 0.5. With an
            // attack of 0, one silent frame comes before the decay.
            var eased = m_Risen * m_Risen * (3 - (2 * m_Risen));
            m_Risen += m_Rise;
            return m_Level * eased;
        }
    }
}
