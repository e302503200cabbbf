using Tidymart.Engine.Sound.Scores;

namespace Tidymart.Engine.Sound;

/// <summary>The clips of a set of score files, by name.</summary>
public sealed class SoundLibrary
{
    private readonly Dictionary<string, SoundClip> m_Clips;

    /// <exception cref="AssetException">A score is malformed; the message names the file and the line.</exception>
    public SoundLibrary(IEnumerable<(string File, string Text)> scores) => m_Clips = ScoreReader.Read(scores);

    public IReadOnlyCollection<SoundClip> Clips => m_Clips.Values;

    public SoundClip this[string name] =>
        m_Clips.GetValueOrDefault(name) ?? throw new AssetException(SoundSystem.Folder, $"no score defines the clip '{name}'");
}
