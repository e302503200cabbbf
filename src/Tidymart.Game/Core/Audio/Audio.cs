using Tidymart.Engine.Sound;

namespace Tidymart.Game.Core.Audio;

/// <summary>How one clip is to be played.</summary>
public sealed class Audio(string name)
{
    /// <summary>Selects the pool of players and the master volume.</summary>
    public enum Type
    {
        Sound,
        Music,
    }

    public string Name => name;

    public Type Kind { get; set; }

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>Whether the name contains a search text, in any case.</summary>
    public bool IsMatch(string searchString) => name.Contains(searchString, StringComparison.OrdinalIgnoreCase);

    public void ResetSettings() => (Kind, Volume, Pitch, Loop) = (Type.Sound, 1, 1, false);

    /// <summary>One pooled player, which is busy exactly while its source is active.</summary>
    public sealed class Player(SoundPlayer source)
    {
        public SoundPlayer Source => source;

        /// <summary>The volume of the record last played.</summary>
        public float OriginVolume { get; internal set; } = 1;

        /// <summary>Whether <see cref="AudioManager.StopAll"/> spares the player.</summary>
        public bool Unstoppable { get; internal set; }
    }
}
