using System.Collections.Immutable;
using Tidymart.Engine.Sound;

namespace Tidymart.Game.Core.Audio;

/// <summary>Plays every sound and tune of the game on pooled players, at volumes that follow the settings.</summary>
public sealed class AudioManager : SceneSingleton<AudioManager>
{
    public const string NULL_NAME = nameof(AudioEnum.Null);

    private const int SoundPlayerLimit = 10;

    // Nothing stops a tune before the next one starts, so a second player would play both at once.
    private const int MusicPlayerLimit = 1;
    private const float FadeSeconds = 0.2f;

    private readonly SoundClip[] m_Clips = AudioDictionary.LoadClips();
    private readonly Audio[] m_Audios;
    private readonly Pool m_Sounds;
    private readonly Pool m_Music;

    public AudioManager()
    {
        m_Audios = Array.ConvertAll(m_Clips, clip => new Audio(clip.Name)
        {
            Kind = clip.IsTune ? Audio.Type.Music : Audio.Type.Sound,
            Loop = clip.IsTune,
        });
        m_Sounds = AddPool(SoundPlayerLimit);
        m_Music = AddPool(MusicPlayerLimit);
    }

    public bool IS_SOUND_ON => m_Sounds.IsOn;

    public bool IS_MUSIC_ON => m_Music.IsOn;

    /// <summary>The index of a clip, by its name in any case; -1 with a warning when there is none.</summary>
    public static int FindAudioIndex(string name)
    {
        var index = AudioDictionary.Names.BinarySearch(0, (int)AudioEnum.Null, name, StringComparer.OrdinalIgnoreCase);
        if (index < 0)
        {
            Log.Warning($"Can not find audio with the given name!");
        }

        return Math.Max(index, -1);
    }

    /// <summary>The seconds that the clip of exactly this name lasts; 0 when there is none.</summary>
    public static float GetAudioLength(string name) =>
        AudioDictionary.Names.IndexOf(name) is >= 0 and var index ? AudioDictionary.Lengths[index] : 0;

    /// <param name="unstoppable">Whether <see cref="StopAll"/> lets the clip play on.</param>
    public void Play(AudioEnum enumName, bool unstoppable = false)
    {
        if (enumName != AudioEnum.Null)
        {
            SetPlayerAndPlay(m_Audios[(int)enumName], (int)enumName, unstoppable);
        }
    }

    public void Play(string name, bool unstoppable = false)
    {
        if (name != NULL_NAME && FindAudioIndex(name) is >= 0 and var index)
        {
            SetPlayerAndPlay(m_Audios[index], index, unstoppable);
        }
    }

    /// <summary>Plays the clip of a record's name with that record's settings.</summary>
    public void Play(Audio audio, bool unstoppable = false)
    {
        if (FindAudioIndex(audio.Name) is >= 0 and var index)
        {
            SetPlayerAndPlay(audio, index, unstoppable);
        }
    }

    public float GetMasterVolume(Audio.Type type) => PoolOf(type) is { IsOn: true } pool ? pool.MasterVolume : 0;

    public void ChangeVolume(Audio.Type type, float targetVolume, bool smooth)
    {
        PoolOf(type).MasterVolume = targetVolume;
        foreach (var player in PoolOf(type).Players)
        {
            var (source, volume) = (player.Source, GetMasterVolume(type) * player.OriginVolume);
            source.KillTweens();
            if (smooth)
            {
                source.Animate(source.Volume, volume, FadeSeconds, value => source.Volume = value).RealTime();
            }
            else
            {
                source.Volume = volume;
            }
        }
    }

    public void Mute(Audio.Type type, bool smooth) => ChangeVolume(type, 0, smooth);

    public void ResetVolume(Audio.Type type, bool smooth) => ChangeVolume(type, 1, smooth);

    public void MuteAll() => ForBothTypes(type => Mute(type, smooth: false));

    public void ResetVolumeAll() => ForBothTypes(type => ResetVolume(type, smooth: false));

    /// <summary>Pauses a pool. Only loops can be resumed: any other clip gives up its player in the next step.</summary>
    public void Pause(Audio.Type type) => Array.ForEach(PoolOf(type).Players, player => player.Source.Pause());

    public void UnPause(Audio.Type type) => Array.ForEach(PoolOf(type).Players, player => player.Source.UnPause());

    public void PauseAll() => ForBothTypes(Pause);

    public void UnPauseAll() => ForBothTypes(UnPause);

    /// <summary>Stops and frees a pool's players, except those that were started as unstoppable.</summary>
    public void StopAll(Audio.Type type)
    {
        foreach (var player in PoolOf(type).Players.Where(player => !player.Unstoppable))
        {
            player.Source.Active = false;
        }
    }

    public float GetVolumeData(AudioEnum audioEnum) => m_Audios[(int)audioEnum].Volume;

    /// <summary>Sets a clip's own volume for later plays.</summary>
    public void ChangeVolumeData(AudioEnum audioEnum, float volume) => m_Audios[(int)audioEnum].Volume = volume;

    public void OnSettingChange(GameSettingsData data)
    {
        Switch(Audio.Type.Sound, data.sound);
        Switch(Audio.Type.Music, data.music);
    }

    protected override void OnStart()
    {
        Player.Watch<GameSettingsData>(this, OnSettingChange);
        OnSettingChange(Player.Settings);
    }

    protected override void OnUpdate()
    {
        m_Sounds.FreeFinished();
        m_Music.FreeFinished();
    }

    private static void ForBothTypes(Action<Audio.Type> action)
    {
        action(Audio.Type.Music);
        action(Audio.Type.Sound);
    }

    private void Switch(Audio.Type type, bool isOn)
    {
        PoolOf(type).IsOn = isOn;
        ChangeVolume(type, isOn ? 1 : 0, smooth: true);
    }

    private void SetPlayerAndPlay(Audio audio, int index, bool unstoppable)
    {
        var player = GetAudioPlayer(audio.Kind);
        (player.Unstoppable, player.OriginVolume) = (unstoppable, audio.Volume);
        SetSourceProperties(player.Source, m_Clips[index], audio);
        player.Source.Play();
    }

    private Audio.Player GetAudioPlayer(Audio.Type type) => PoolOf(type).Take();

    private void SetSourceProperties(SoundPlayer source, SoundClip clip, Audio audio)
    {
        // A fade still under way would make a clip audible that was started with its kind switched off.
        source.KillTweens();
        (source.Clip, source.Pitch, source.Loop) = (clip, audio.Pitch, audio.Loop);
        source.Volume = audio.Volume * GetMasterVolume(audio.Kind);
    }

    private Pool PoolOf(Audio.Type type) => type == Audio.Type.Sound ? m_Sounds : m_Music;

    private Pool AddPool(int size) =>
        new([.. Enumerable.Range(0, size).Select(_ => new Audio.Player(Add(new SoundPlayer { Active = false })))]);

    /// <summary>The players of one type, taken in turn.</summary>
    private sealed class Pool(Audio.Player[] players)
    {
        private int m_Cursor;

        public Audio.Player[] Players => players;

        public float MasterVolume { get; set; } = 1;

        public bool IsOn { get; set; }

        /// <summary>Marks the next idle player busy; when all are busy, the one last taken is taken over.</summary>
        public Audio.Player Take()
        {
            for (var steps = 0; steps < players.Length && players[m_Cursor].Source.Active; steps++)
            {
                m_Cursor = (m_Cursor + 1) % players.Length;
            }

            players[m_Cursor].Source.Active = true;
            return players[m_Cursor];
        }

        public void FreeFinished()
        {
            foreach (var player in players)
            {
                if (player.Source is { Loop: false, IsPlaying: false })
                {
                    player.Source.Active = false;
                }
            }
        }
    }
}
