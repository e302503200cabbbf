using System.Collections.Immutable;
using Tidymart.Engine.Sound;

namespace Tidymart.Game.Core.Audio;

/// <summary>The clip table, in the order of <see cref="AudioEnum"/>; its last row is "Null", which has no clip.</summary>
public static class AudioDictionary
{
    public static ImmutableArray<string> Names { get; } = [.. Enum.GetNames<AudioEnum>()];

    /// <summary>Seconds.</summary>
    public static IReadOnlyList<float> Lengths => [.. LoadClips().Select(clip => clip.Length), 0];

    /// <exception cref="AssetException">A score is malformed, or a name has no clip.</exception>
    internal static SoundClip[] LoadClips() => [.. Names.SkipLast(1).Select(name => SoundSystem.Current.Library[name])];
}
