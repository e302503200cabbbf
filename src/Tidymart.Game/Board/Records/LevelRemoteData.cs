namespace Tidymart.Game.Board.Records;

/// <summary>How remote configuration retunes one level; the names are the keys of the remote value.</summary>
/// <param name="id">The level's number.</param>
/// <param name="time">Seconds on the clock.</param>
/// <param name="extra_pair">Triples to add.</param>
/// <param name="extra_empty_slot">Free slots to add.</param>
public readonly record struct LevelRemoteData(int id, float time = 0, int extra_pair = 0, int extra_empty_slot = 0)
{
    /// <summary>Whether the tuning is of a level there is, with a time that is a number.</summary>
    public bool IsSound => id is >= 1 and <= GameData.m_LevelMax && float.IsFinite(time);
}
