using System.Text.Json.Serialization;

namespace Tidymart.Game.Board.Records;

/// <summary>What the second mode's shelf records have in common.</summary>
public abstract class BaseShelfData : ICheckedAsset
{
    [JsonPropertyOrder(BaseLevelData.FirstInFile)]
    public Vector2 pos;

    public virtual IEnumerable<string> Problems() => new Rules().Finite(pos);
}
