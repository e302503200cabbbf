using Tidymart.Game.Board.Records;

namespace Tidymart.Game.Board.Shelves;

/// <summary>One slot on wheels that never matches. It is refilled until the pool refuses, and then lends its place.</summary>
public class OneSlotMovingShelf : QueuedShelf, IMovingShelf
{
    public OneSlotMovingShelf()
        : base(slotCount: 1) => Conveyor = Add(new Conveyor());

    public Conveyor Conveyor { get; }

    public Slot Slot => SlotList[0];

    /// <summary>The shelf's record; reading it takes a fresh snapshot.</summary>
    public MovingShelfData MovingShelfData
    {
        get => Conveyor.Snapshot(lockTurns: 0);
        set => Conveyor.Apply(value);
    }

    public override bool CanDeal => !IsLockPush;

    /// <summary>Deals one queued item, whatever is asked for: the shelf has one place and no layers.</summary>
    public override void SpawnQueue(int amount, bool minusLayer) => IsLockPush |= !DealQueue(1);

    public override void LiftUp(Vector2 pos)
    {
        if (CanInteract)
        {
            LiftNearest(pos, LiftReach);
        }
    }

    public override void DropDown(Vector2 pos) => Controller.SetTouchEnded(CanInteract ? FreeSlotFor(pos) : null);

    protected override Node Layout() => ShelfArt.Standalone("board/shelf-one-slot-moving");

    protected override void OnInitialize() => Conveyor.Initialize(Level);

    protected override void OnStartPlay() => Conveyor.EnableMoving = true;

    protected override bool Refill()
    {
        SpawnQueue(1, minusLayer: true);
        return true;
    }
}
