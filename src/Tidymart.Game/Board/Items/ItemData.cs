namespace Tidymart.Game.Board.Items;

/// <summary>What one item is; it never changes, so the pool and the items share these freely.</summary>
public sealed class ItemData(ColorEnum color, IdEnum id, bool isMystery)
{
    public readonly ColorEnum m_Color = color;
    public readonly IdEnum m_Id = id;

    /// <summary>The key by which items match. A mystery item matches the plain ones of its colour and kind.</summary>
    public readonly string m_FinalId = FinalIdOf(color, id);

    public readonly bool m_IsMystery = isMystery;

    public ItemData(ItemDataSO itemData, bool isMystery)
        : this(itemData.m_Color, itemData.m_Id, isMystery)
    {
    }

    public static string FinalIdOf(ColorEnum color, IdEnum id) => $"{color}{id}";
}
