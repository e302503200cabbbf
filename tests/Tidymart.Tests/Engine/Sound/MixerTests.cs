using Tidymart.Engine.Sound;

namespace Tidymart.Tests.Engine.Sound;

public sealed class MixerTests
{
    private readonly Mixer m_Mixer = new();
    private readonly SoundClip m_Hum = ScoreTests.Read("sound Hum length=1 loudness=-12 room=0\n  play sine step=1 : A3")["Hum"];

    [Fact]
    public void A_player_finishes_by_the_step_alone_at_its_pitch_and_not_while_paused()
    {
        var player = Play(pitch: 2);
        player.Advance(0.4f);
        player.Pause();
        player.Advance(5);
        Assert.False(player.IsPlaying);
        player.UnPause();
        Assert.True(player.IsPlaying);
        player.Advance(0.11f);
        Assert.False(player.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Only_a_loop_is_still_heard_after_waiting_for_its_rendering_or_for_a_hold(bool loop)
    {
        var player = Play(loop: loop);
        Assert.Equal(0, Listen(0.1f).Max());
        await m_Mixer.PrepareAsync([m_Hum]);
        Assert.Equal(loop, Listen(0.1f).Max() > 0.1f);

        player.Play();
        m_Mixer.Hold();
        m_Mixer.Hold();
        m_Mixer.Release();
        Listen(0.01f);
        Assert.Equal(0, Listen(1.5f).Max());
        m_Mixer.Release();
        Assert.Equal(loop, Listen(0.1f).Max() > 0.1f);
    }

    [Fact]
    public async Task Restarting_pausing_muting_and_stopping_do_not_click()
    {
        await m_Mixer.PrepareAsync([m_Hum]);
        var player = Play();
        Action[] changes = [player.Play, player.Pause, player.UnPause, () => player.Volume = 0, () => player.Volume = 1, player.Stop];
        var heard = Listen(0.051f).ToList();
        foreach (var change in changes)
        {
            change();
            heard.AddRange(Listen(0.051f));
        }

        Assert.InRange(heard.Zip(heard.Skip(Mixer.Channels), (a, b) => Math.Abs(a - b)).Max(), 0.01f, 0.05f);
        Assert.Equal(0, heard[^1]);
    }

    [Fact]
    public async Task Many_sounds_at_once_stay_within_full_scale()
    {
        await m_Mixer.PrepareAsync([m_Hum]);
        for (var i = 0; i < 10; i++)
        {
            Play();
        }

        Assert.InRange(Listen(0.5f).Max(Math.Abs), 0.9f, 1);
    }

    private SoundPlayer Play(float pitch = 1, bool loop = false)
    {
        var player = new SoundPlayer(m_Mixer) { Clip = m_Hum, Pitch = pitch, Loop = loop };
        player.Play();
        return player;
    }

    private float[] Listen(float seconds)
    {
        var samples = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        m_Mixer.Read(samples);
        return samples;
    }
}
