using Tidymart.Game.Board.Items;
using Tidymart.Game.Levels;
using Tidymart.Game.Levels.Base;
using Tidymart.Game.SecondMode.Records;

namespace Tidymart.Game.SecondMode.Shelves;

/// <summary>The goods that stand in the stall, and the choice of the next one. There is no pool to run out.</summary>
public sealed class PS_ItemHandle : BaseItemHandle, IItemHandle
{
    /// <summary>The goods in front slots, in the order in which they came.</summary>
    public List<IItem> Front { get; } = [];

    /// <summary>The goods in queue places, in the order in which they came.</summary>
    public List<IItem> Behind { get; } = [];

    /// <summary>The catalogue's first good that is nowhere in the stall, so that a wish can still be met; else any.</summary>
    public ItemData RequestItemData()
    {
        var catalogue = PS_ItemSO.Instance.m_ItemInLevel;
        return new ItemData(catalogue.FirstOrDefault(good => !IsInStall(good)) ?? Rng.Pick(catalogue), isMystery: false);
    }

    public void AddFront(IItem item) => Front.Add(item);

    public void RemoveFront(IItem item) => Front.Remove(item);

    public void AddBehind(IItem item) => Behind.Add(item);

    public void RemoveBehind(IItem item) => Behind.Remove(item);

    public void Clear()
    {
        Front.Clear();
        Behind.Clear();
    }

    private bool IsInStall(ItemDataSO good) =>
        Front.Concat(Behind).Any(item => item.GetId() == good.m_Id && item.GetColor() == good.m_Color);
}
