namespace Tidymart.Engine.Sound;

/// <summary>
/// Plays one clip at a time, on real time, and stops when it is deactivated. Its state moves with the game's step, so it is
/// the same with no sound device.
/// </summary>
public sealed class SoundPlayer : Component
{
    private const float LowestPitch = 0.01f;

    private readonly Mixer m_Mixer = SoundSystem.Current.Mixer;
    private readonly Voice m_Voice = new();
    private float m_SecondsLeft;

    /// <summary>The clip that <see cref="Play"/> starts.</summary>
    public SoundClip? Clip { get; set; }

    /// <summary>The speed at which <see cref="Play"/> starts it: 2 is an octave up and half as long.</summary>
    public float Pitch { get; set => field = Math.Max(value, LowestPitch); } = 1;

    /// <summary>Whether <see cref="Play"/> repeats it until it is stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>From 0 to 1; a change is heard at once.</summary>
    public float Volume
    {
        get => m_Voice.Volume;
        set
        {
            lock (m_Mixer.Gate)
            {
                m_Voice.Volume = Math.Clamp(value, 0, 1);
            }
        }
    }

    /// <summary>False while paused, too.</summary>
    public bool IsPlaying => m_SecondsLeft > 0 && !m_Voice.IsPaused;

    /// <summary>Starts the clip from its beginning, in place of whatever was playing or paused.</summary>
    public void Play()
    {
        var clip = Clip ?? throw new InvalidOperationException("The player has no clip.");
        m_SecondsLeft = Loop ? float.PositiveInfinity : clip.Length / Pitch;
        lock (m_Mixer.Gate)
        {
            m_Voice.Start(clip, Pitch, Loop);
        }
    }

    public void Stop()
    {
        m_SecondsLeft = 0;
        lock (m_Mixer.Gate)
        {
            m_Voice.Stop();
        }
    }

    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    protected override void OnCreate() => m_Mixer.Add(m_Voice);

    protected internal override void OnUpdate()
    {
        if (IsPlaying)
        {
            m_SecondsLeft -= Time.StepSeconds;
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => m_Mixer.Remove(m_Voice);

    private void SetPaused(bool isPaused)
    {
        lock (m_Mixer.Gate)
        {
            m_Voice.IsPaused = isPaused;
        }
    }
}
