using System.Text.Json.Serialization;

namespace Tidymart.Game.Board.Records;

/// <summary>What the level files of both game modes have in common.</summary>
public abstract class BaseLevelData : ICheckedAsset
{
    internal const int FirstInFile = -1;

    [JsonPropertyOrder(FirstInFile)]
    public LevelType levelType;

    [JsonPropertyOrder(FirstInFile)]
    public Difficulty difficulty;

    /// <summary>The front slots left free by the first fill.</summary>
    [JsonPropertyOrder(FirstInFile)]
    public int emptySlot;

    /// <summary>Seconds on the clock.</summary>
    [JsonPropertyOrder(FirstInFile)]
    public float timePlay;

    public virtual IEnumerable<string> Problems() => new Rules()
        .Defined(levelType)
        .Defined(difficulty)
        .NotNegative(emptySlot)
        .Positive(timePlay);
}
