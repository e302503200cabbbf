/*
 * Plays clips through the audio manager and reads the result from its sound players. Busy lists
 * the active players and Playing the names of the clips that are sounding, so a paused player can
 * be in the first and not in the second. The tests cover the limits of the pool, pausing and
 * stopping, the sound setting and its fade, and the lookup of clips by name. Time passes only when
 * a test lets the game run.
 */
using Tidymart.Engine.Sound;
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Data;
using Tidymart.Game.Data.Modules;
using Tidymart.Playtest;

namespace Tidymart.Tests.Core;

public sealed class AudioManagerTests : IDisposable
{
    private readonly Playthrough m_Game =
        Playthrough.Start(new() { FirstScene = () => [new DataManagers(), new AudioManager()] });

    private static AudioManager Manager => AudioManager.Instance;

    private static SoundPlayer[] Busy => [.. Manager.Descendants<SoundPlayer>().Where(player => player.Active)];

    private static string[] Playing => [.. Busy.Where(player => player.IsPlaying).Select(player => player.Clip!.Name)];

    [Fact]
    public void A_full_pool_takes_over_its_last_player_and_players_come_free_as_their_clips_end()
    {
        for (var i = 0; i < 10; i++)
        {
            Manager.Play(AudioEnum.Pop);
        }

        Manager.Play(AudioEnum.Lose);
        Manager.Play(AudioEnum.Victory);
        // Ten Pops fill the pool. Lose then takes over the last player and Victory takes the same
        // one from it, so nine Pops and Victory remain.
        Assert.Equal([.. Enumerable.Repeat("Pop", 9), "Victory"], Playing);

        m_Game.Wait(AudioManager.GetAudioLength("Victory") - 0.1f);
        // The Pops have ended and freed their players by now, while Victory has a tenth of a
        // second left.
        Assert.Equal("Victory", Assert.Single(Busy).Clip!.Name);
        m_Game.Wait(0.2f);
        Assert.Empty(Busy);
    }

    [Fact]
    public void Only_music_resumes_after_a_pause_and_a_new_tune_replaces_the_old()
    {
        Manager.Play(AudioEnum.InGameMusic);
        Manager.Play(AudioEnum.Victory);
        Manager.PauseAll();
        m_Game.Step();
        Manager.UnPauseAll();
        Assert.Equal(["InGameMusic"], Playing);

        Manager.Pause(Audio.Type.Music);
        Manager.Play(AudioEnum.HomeMusic);
        // Waiting past the end of the tune shows that music starts over, where a sound would have
        // freed its player.
        m_Game.Wait(AudioManager.GetAudioLength("HomeMusic") + 1);
        Assert.Equal("HomeMusic", Assert.Single(Busy).Clip!.Name);
        Assert.Equal(["HomeMusic"], Playing);
    }

    [Fact]
    public void Stopping_spares_unstoppable_sounds_and_the_other_pool()
    {
        Manager.Play(AudioEnum.Pop);
        // Shuffle shares the sound pool with Pop and differs only by this flag, so the flag alone
        // explains why it survives.
        Manager.Play(AudioEnum.Shuffle, unstoppable: true);
        Manager.Play(AudioEnum.HomeMusic);
        Manager.StopAll(Audio.Type.Sound);
        Assert.Equal(["Shuffle", "HomeMusic"], Playing);
    }

    [Fact]
    public void Switching_sound_off_fades_it_in_a_paused_game_and_holds_after_a_restart()
    {
        Manager.ChangeVolumeData(AudioEnum.Victory, 0.5f);
        Manager.Play(AudioEnum.Victory);
        Manager.Play(AudioEnum.HomeMusic);
        // The fade must still run with game time stopped, as when a setting is changed in a paused
        // game.
        Time.Scale = 0;
        Player.Settings.sound = false;
        Player.Commit<GameSettingsData>();
        Manager.Play(AudioEnum.Lose);

        m_Game.Wait(0.1f);
        // The fade starts from the 0.5 set for Victory and is under way after a tenth of a second.
        // Lose began after the switch, so it is silent from the start.
        Assert.InRange(Busy[0].Volume, 0.01f, 0.49f);
        Assert.Equal(0, Busy[1].Volume);
        m_Game.Wait(0.12f);
        Assert.Equal([0, 0, 1], Busy.Select(player => player.Volume));

        m_Game.Restart();
        Assert.Equal((false, true), (Manager.IS_SOUND_ON, Manager.IS_MUSIC_ON));
    }

    [Theory]
    [InlineData("Whoosh", "Whoosh", 0)]
    [InlineData("combo_MAX", "Combo_max", 0)]
    [InlineData("Whoosh ", null, 1)]
    [InlineData("Null", null, 0)]
    public void A_clip_is_found_by_name_and_a_miss_is_logged(string name, string? played, int warnings)
    {
        Manager.Play(name);
        Assert.Equal(played, Playing.SingleOrDefault());
        Assert.Equal(warnings, m_Game.Log.Warnings.Count(text => text == "Can not find audio with the given name!"));
        // Playing ignores case but the length lookup does not: "combo_MAX" is heard, yet has no
        // length under that spelling.
        Assert.Equal(name == played, AudioManager.GetAudioLength(name) > 0);
    }

    [Fact]
    public void Every_clip_is_found_at_its_own_value_in_the_case_blind_order_of_the_table()
    {
        // Null has the highest value and so comes last; it stands for no clip and is left out of
        // the comparison.
        var clips = Enum.GetValues<AudioEnum>().SkipLast(1).ToList();
        var names = clips.ConvertAll(clip => $"{clip}");
        // The values serve as indices into the sorted name table, so a new clip must be put in at
        // its alphabetical place.
        Assert.Equal(names.Order(StringComparer.OrdinalIgnoreCase), names);
        Assert.All(clips, clip => Assert.Equal((int)clip, AudioManager.FindAudioIndex($"{clip}".ToUpperInvariant())));
        Assert.Equal(AudioEnum.Null, Enum.Parse<AudioEnum>(AudioDictionary.Names[^1]));
    }

    public void Dispose() => m_Game.Dispose();
}
