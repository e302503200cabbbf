using System.Text.Json.Serialization;

namespace Tidymart.Game.Board.Records;

/// <summary>Where a shelf stands on the board and how it is locked.</summary>
public class NormalShelfData : ICheckedAsset
{
    [JsonPropertyOrder(BaseLevelData.FirstInFile)]
    public Vector2 m_Pos;

    /// <summary>The matches that must be made elsewhere before the shelf opens. The one-slot kinds ignore it.</summary>
    [JsonPropertyOrder(BaseLevelData.FirstInFile)]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public int m_LockTurn;

    public NormalShelfData()
    {
    }

    public NormalShelfData(Vector2 pos, int lockTurn) => (m_Pos, m_LockTurn) = (pos, lockTurn);

    public virtual IEnumerable<string> Problems() => new Rules().Finite(m_Pos);
}
