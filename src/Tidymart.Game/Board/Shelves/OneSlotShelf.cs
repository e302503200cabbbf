using Tidymart.Game.Board.Records;

namespace Tidymart.Game.Board.Shelves;

/// <summary>A dispenser: it hands out a fixed number of items one at a time, takes none back and never matches.</summary>
public sealed class OneSlotShelf : Shelf
{
    private readonly DispenserGauge m_Gauge;

    public OneSlotShelf()
        : base(slotCount: 1)
    {
        m_Gauge = Add(new DispenserGauge());
        Slot.m_OnItemOut += PushRow;
    }

    public Slot Slot => SlotList[0];

    /// <summary>The items not yet dealt; below zero once the last one has been taken away.</summary>
    public int ItemAmountLeft { get; private set; }

    /// <summary>The shelf's record; reading it takes a fresh snapshot.</summary>
    public OneSlotShelfData OneSlotData
    {
        get => new(LocalPosition, ItemAmountLeft);
        set
        {
            (LocalPosition, ItemAmountLeft) = (value.m_Pos, value.m_ItemAmount);
            m_Gauge.SetUp(ItemAmountLeft);
        }
    }

    /// <summary>A dispenser only draws on its own reserve.</summary>
    public override bool CanDeal => false;

    public override void Check()
    {
        if (Slot.IsEmpty)
        {
            PushRow();
        }
    }

    /// <summary>Shows the count before dealing, so that it includes the item that comes to stand in the slot.</summary>
    public override void PushRow()
    {
        if (ItemAmountLeft >= 0)
        {
            m_Gauge.Show(ItemAmountLeft);
        }

        if (ItemAmountLeft > 0)
        {
            FillOneTime();
        }
        else
        {
            ItemAmountLeft--;
        }
    }

    public override void FillOneTime()
    {
        if (Slot.IsEmpty && DealFront(Slot, isOneSlot: true) is not null)
        {
            ItemAmountLeft--;
        }
    }

    public override void FillAll() => FillOneTime();

    public override void LiftUp(Vector2 pos) => LiftNearest(pos, float.PositiveInfinity);

    public override void DropDown(Vector2 pos) => Controller.SetTouchEnded(null);

    protected override Node Layout() => ShelfArt.Standalone("board/shelf-one-slot");
}
