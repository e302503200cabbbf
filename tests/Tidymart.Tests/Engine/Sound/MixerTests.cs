/*
 * Checks when sound players finish and what the mixer really puts out. Two clocks are at work:
 * Step moves the world, which decides when a player is finished, while Listen pulls samples from
 * the mixer and so moves the sound itself. Tests that need to hear the clip first await
 * PrepareAsync, as it is silent until it has been rendered.
 */
using Tidymart.Engine.Sound;

namespace Tidymart.Tests.Engine.Sound;

public sealed class MixerTests : IDisposable
{
    private readonly World m_World = new(new());
    /// <summary>
    /// The "sine" instrument is defined by the text that ScoreTests.Read puts before the score.
    /// </summary>
    private readonly SoundClip m_Hum = ScoreTests.Read("sound Hum length=1 loudness=-12 room=0\n  play sine step=1 : A3")["Hum"];

    private SoundSystem Sound => m_World.Shared<SoundSystem>();

    [Fact]
    public void A_player_finishes_by_the_step_alone_at_its_pitch_and_not_while_paused()
    {
        var player = Play(pitch: 2);
        // At pitch 2 the clip of one second lasts 30 steps. The 60 paused steps do not count, so
        // 28 + 3 go just past its end.
        Step(28);
        player.Pause();
        Step(60);
        Assert.False(player.IsPlaying);
        player.UnPause();
        Assert.True(player.IsPlaying);
        Step(3);
        Assert.False(player.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Only_a_loop_is_still_heard_after_waiting_for_its_rendering_or_for_a_hold(bool loop)
    {
        var player = Play(loop: loop);
        Assert.Equal(0, Listen(0.1f).Max());
        await Sound.Mixer.PrepareAsync([m_Hum]);
        Assert.Equal(loop, Listen(0.1f).Max() > 0.1f);

        player.Play();
        m_World.SetPaused(true);
        // Releasing a hold must not end the silence of the paused world. The short listen lets the
        // sound fade, and the next outlasts the clip, so only a loop is left to hear.
        Sound.Hold().Dispose();
        Listen(0.01f);
        Assert.Equal(0, Listen(1.5f).Max());
        m_World.SetPaused(false);
        Assert.Equal(loop, Listen(0.1f).Max() > 0.1f);
    }

    [Fact]
    public async Task Restarting_pausing_muting_and_stopping_do_not_click()
    {
        await Sound.Mixer.PrepareAsync([m_Hum]);
        var player = Play();
        Action[] changes =
            [player.Play, player.Pause, player.UnPause, () => player.Volume = 0, () => player.Volume = 1, player.Stop];
        var heard = Listen(0.051f).ToList();
        foreach (var change in changes)
        {
            change();
            heard.AddRange(Listen(0.051f));
        }

        // Compares neighbouring samples of the same channel. A jump above 0.05 would be a click,
        // and a largest jump below 0.01 would mean that nothing was heard.
        Assert.InRange(heard.Zip(heard.Skip(Mixer.Channels), (a, b) => Math.Abs(a - b)).Max(), 0.01f, 0.05f);
        Assert.Equal(0, heard[^1]);
    }

    [Fact]
    public async Task Many_sounds_at_once_stay_within_full_scale()
    {
        await Sound.Mixer.PrepareAsync([m_Hum]);
        for (var i = 0; i < 10; i++)
        {
            Play();
        }

        // The lower bound proves that ten players really push the mix towards its limit.
        Assert.InRange(Listen(0.5f).Max(Math.Abs), 0.9f, 1);
    }

    public void Dispose() => m_World.Dispose();

    private SoundPlayer Play(float pitch = 1, bool loop = false)
    {
        using var scope = m_World.Enter();
        var player = m_World.Root.Add(new SoundPlayer { Clip = m_Hum, Pitch = pitch, Loop = loop });
        player.Play();
        return player;
    }

    private void Step(int count)
    {
        for (var i = 0; i < count; i++)
        {
            m_World.Step();
        }
    }

    private float[] Listen(float seconds)
    {
        // Rounds to whole frames before multiplying by the channels, so a frame is never split.
        var samples = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        Sound.Mixer.Read(samples);
        return samples;
    }
}
