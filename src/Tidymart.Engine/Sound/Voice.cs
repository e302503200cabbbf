namespace Tidymart.Engine.Sound;

/// <summary>The audible side of a player. It follows the device's clock, so the game never reads its progress.</summary>
internal sealed class Voice
{
    // Every change of level is spread over a few milliseconds, since a jump would click.
    private const float LevelChangePerFrame = 1 / (0.008f * Mixer.SampleRate);

    private Playhead m_Current;
    private Playhead m_Leaving;

    public float Volume { get; set; } = 1;

    public bool IsPaused { get; set; }

    public void Start(SoundClip clip, float pitch, bool loop)
    {
        Stop();
        m_Current = new Playhead { Clip = clip, Pitch = pitch, Loop = loop, Level = loop ? 0 : Volume };
    }

    public void Stop()
    {
        if (m_Current is { Clip: not null, Position: > 0 })
        {
            m_Leaving = m_Current;
        }

        m_Current = default;
        IsPaused = false;
    }

    public void AddTo(Span<Vector2> output, IReadOnlyDictionary<SoundClip, Waveform> waveforms, bool isHeld)
    {
        if (isHeld && m_Current.Position == 0)
        {
            m_Current.Level = 0;
        }

        m_Current.AddTo(output, waveforms, IsPaused || isHeld ? 0 : Volume, halt: IsPaused || (isHeld && m_Current.Loop));
        m_Leaving.AddTo(output, waveforms, 0, halt: true);
    }

    private struct Playhead
    {
        public SoundClip? Clip;
        public float Pitch;
        public bool Loop;
        public float Level;
        public double Position;

        /// <param name="halt">Stands still once the level has come down to nothing.</param>
        public void AddTo(Span<Vector2> output, IReadOnlyDictionary<SoundClip, Waveform> waveforms, float level, bool halt)
        {
            if (Clip is null || !waveforms.TryGetValue(Clip, out var waveform))
            {
                Clip = Loop ? Clip : null;
                return;
            }

            for (var i = 0; i < output.Length && Clip is not null && !(halt && Level == 0); i++)
            {
                Level = Math.Clamp(level, Level - LevelChangePerFrame, Level + LevelChangePerFrame);
                output[i] += waveform.At(Position) * Level;
                Position += Pitch;
                if (Position >= waveform.Frames)
                {
                    Position %= waveform.Frames;
                    Clip = Loop ? Clip : null;
                }
            }
        }
    }
}
