namespace Tidymart.Game.Board.Records;

/// <summary>A dispenser.</summary>
public sealed class OneSlotShelfData : NormalShelfData
{
    /// <summary>How many items it gives out in all.</summary>
    public int m_ItemAmount = 2;

    public OneSlotShelfData()
    {
    }

    public OneSlotShelfData(Vector2 pos, int itemAmount) => (m_Pos, m_ItemAmount) = (pos, itemAmount);

    public override IEnumerable<string> Problems() => base.Problems().Concat(new Rules().Positive(m_ItemAmount));
}
