using System.Text.Json.Serialization;

namespace Tidymart.Game.Board.Items;

/// <summary>One good of the catalogue or of a level's list, by colour and kind.</summary>
public sealed record ItemDataSO(ColorEnum m_Color, IdEnum m_Id)
{
    /// <summary>The key by which goods match, such as "Red_15".</summary>
    [JsonIgnore]
    public string m_FinalId => ItemData.FinalIdOf(m_Color, m_Id);

    /// <summary>Whether this is a plain good that has a picture.</summary>
    [JsonIgnore]
    public bool IsDrawn => m_Color is >= ColorEnum.Blu and < ColorEnum.Mys && m_Id is >= 0 and < IdEnum.Null;
}
