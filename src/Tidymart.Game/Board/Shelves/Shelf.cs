using Tidymart.Game.Board.Dealing;
using Tidymart.Game.Board.Items;
using Tidymart.Game.Flow.Templates;

namespace Tidymart.Game.Board.Shelves;

/// <summary>A row of slots that the level deals items into. Its rectangle is what the finger hits.</summary>
public abstract class Shelf : Node, IShelf, ISlotInteract
{
    /// <summary>A touch this far or further from the nearest slot, in world units, lifts nothing.</summary>
    protected const float LiftReach = 1.5f;

    private readonly Slot[] m_Slots;
    private bool m_Initialized;
    private int m_BusyCount;

    protected Shelf(int slotCount)
    {
        Size = new Vector2(ShelfArt.WidthFor(slotCount), ShelfArt.Height);
        m_Slots = new Slot[slotCount];
        for (var i = 0; i < slotCount; i++)
        {
            m_Slots[i] = Add(new Slot().At((i - ((slotCount - 1) / 2f)) * ShelfArt.SlotPitch, ShelfArt.SlotY));
        }
    }

    /// <summary>The slots from left to right.</summary>
    public IReadOnlyList<Slot> SlotList => m_Slots;

    /// <summary>Whether the shelf is clearing, pushing, refilling or away.</summary>
    public bool IsBusy => m_BusyCount > 0;

    /// <summary>Whether the shelf accepts lifts and drops.</summary>
    public bool CanInteract => !IsBusy;

    /// <summary>Whether the shelf is open and would take more of the pool's unreserved items once it is emptied.</summary>
    public abstract bool CanDeal { get; }

    protected IShelfLevel Level => field ??= BoardLevel.Find<IShelfLevel>();

    protected static IController Controller => ControllerManager.Instance;

    protected bool IsLocked => LockTurnLeft() > 0;

    protected bool IsFrontEmpty => EmptySlot() == m_Slots.Length;

    protected bool IsQueueEmpty => EmptyQueueSlot() == m_Slots.Length;

    protected bool IsPushing => Array.Exists(m_Slots, static slot => slot.IsPushing);

    /// <summary>Whether a skill has claimed a queued item. The row then waits for the check with which the skill ends.</summary>
    protected bool IsQueueReserved => Array.Exists(m_Slots, static slot => slot.QueueItem is { IsReserved: true });

    protected virtual Entity ItemTemplate => Entity.Item;

    /// <summary>Readies the shelf for play once its record is set and the camera is fitted. Later calls do nothing.</summary>
    public void Initialize()
    {
        if (!m_Initialized)
        {
            m_Initialized = true;
            OnInitialize();
        }
    }

    void IShelf.OnStart() => OnStartPlay();

    public abstract void Check();

    public abstract void PushRow();

    public abstract void LiftUp(Vector2 pos);

    public abstract void DropDown(Vector2 pos);

    public virtual void SpawnQueue(int amount, bool minusLayer)
    {
    }

    /// <summary>Lets a shelf that has stopped dealing deal one more row, for when the pool has outlasted the shelves.</summary>
    public virtual void ResumeDealing()
    {
    }

    public virtual void FillOneTime()
    {
        if (Array.FindAll(m_Slots, static slot => slot.IsEmpty) is [_, ..] empty)
        {
            DealFront(Rng.Pick(empty))?.SetLock(IsLocked);
        }
    }

    public virtual void FillAll()
    {
        foreach (var slot in m_Slots)
        {
            if (slot.IsEmpty && DealFront(slot) is null)
            {
                return;
            }
        }
    }

    public int EmptySlot() => m_Slots.Count(static slot => slot.IsEmpty);

    public int EmptyQueueSlot() => m_Slots.Count(static slot => slot.IsQueueEmpty);

    public virtual int LockTurnLeft() => 0;

    public virtual void RecommendUnlock()
    {
    }

    protected virtual void OnInitialize()
    {
    }

    protected virtual void OnStartPlay()
    {
    }

    /// <summary>
    /// Refuses lifts and drops until a flow is over. Flows can overlap, as when a match starts just after a refill, and the
    /// shelf opens only with the last.
    /// </summary>
    protected async Task WhileBusy(Func<Task> flow)
    {
        m_BusyCount++;
        await flow();
        m_BusyCount--;
    }

    /// <summary>Deals an item into an empty front slot; null when the pool refuses.</summary>
    protected IItem? DealFront(Slot slot, bool isOneSlot = false)
    {
        if (!Level.RequestItemData(isOneSlot, isFront: true, PriorityOf(static other => other.Item), IsLocked, out var data))
        {
            return null;
        }

        var item = SpawnItem(data, slot, isHide: false);
        slot.OnItemIn(item);
        return item;
    }

    /// <summary>Deals items into random empty queue places, as far as there are any; false when the pool refuses.</summary>
    protected bool DealQueue(int amount)
    {
        for (var left = Math.Min(amount, EmptyQueueSlot()); left > 0; left--)
        {
            var priority = PriorityOf(static other => other.QueueItem);
            if (!Level.RequestItemData(isOneSlot: false, isFront: false, priority, IsLocked, out var data))
            {
                return false;
            }

            var slot = Rng.Pick(Array.FindAll(m_Slots, static slot => slot.IsQueueEmpty));
            slot.QueueItem = SpawnItem(data, slot, isHide: true);
            slot.QueueItem.SetLock(IsLocked);
        }

        return true;
    }

    /// <summary>Lifts the item of the slot nearest the finger; a nearer empty slot hides a filled one.</summary>
    protected void LiftNearest(Vector2 pos, float reach)
    {
        var slot = NearestSlot(pos);
        if (Vector2.Distance(slot.Position, pos) < reach && slot.TryGetItem(out var item))
        {
            Controller.SetTouchBegan(slot, item);
        }
    }

    /// <summary>The slot nearest the finger if it is empty, else the first empty one, else null.</summary>
    protected Slot? FreeSlotFor(Vector2 pos) =>
        NearestSlot(pos) is { IsEmpty: true } nearest ? nearest : Array.Find(m_Slots, static slot => slot.IsEmpty);

    private Slot NearestSlot(Vector2 pos) => m_Slots.MinBy(slot => Vector2.Distance(slot.Position, pos))!;

    private string PriorityOf(Func<Slot, IItem?> place) =>
        string.Join(ItemHandle.PrioritySeparator, m_Slots.Select(place).OfType<IItem>().Select(item => item.GetFinalId()));

    private BaseItem SpawnItem(ItemData data, Slot slot, bool isHide)
    {
        var item = AssetsManager.Instance.Spawn<BaseItem>(ItemTemplate, slot);
        item.Initialize();
        item.SetData(data.m_Color, data.m_Id, data.m_IsMystery);
        item.OnSpawn(slot, isHide);
        return item;
    }
}
