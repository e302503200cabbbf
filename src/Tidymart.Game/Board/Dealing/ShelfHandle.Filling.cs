using Tidymart.Game.Board.Items;
using Tidymart.Game.Board.Shelves;

namespace Tidymart.Game.Board.Dealing;

// How the shelves get their first items, and more rows when the pool outlasts them.
public sealed partial class ShelfHandle
{
    /// <summary>The most items in a queued row.</summary>
    public const int LongestQueue = 3;

    private const int TutorialLayers = 2;

    /// <summary>The queue rows that each shelf starts out with.</summary>
    public int LayerAmount { get; private set; }

    /// <summary>Deals every shelf an item, fills random slots down to the level's free ones, and queues a row.</summary>
    public void SetUp()
    {
        var itemsPerLayer = (2 * (m_Normal.Count + m_Moving.Count + m_Drop.Count)) + m_FourSlot.Count;
        LayerAmount = ItemHandle.MatchSize * level.LevelData.pairAmount / Math.Max(itemsPerLayer, 1);

        m_Shelf.AddRange(ShelvesByKind());
        foreach (var shelf in m_Shelf)
        {
            Prepare(shelf);
            shelf.FillOneTime();
        }

        FillAtRandom();
        m_Shelf.ForEach(shelf => shelf.SpawnQueue(Rng.Range(1, LongestQueue + 1), minusLayer: true));
    }

    /// <summary>Takes over hand-placed shelves. A slot's first child is its front item, and its second the queued one.</summary>
    public void SetUpTutorial()
    {
        LayerAmount = TutorialLayers;
        UpdateReferences();
        m_Shelf.AddRange(m_Normal);
        foreach (var shelf in m_Normal)
        {
            Prepare(shelf);
            foreach (var slot in shelf.SlotList.Where(slot => slot.Children.Count is 1 or 2))
            {
                AdoptItems(slot);
            }
        }
    }

    public void OnStartPlay() => m_Shelf.ForEach(shelf => ((IShelf)shelf).OnStart());

    /// <summary>
    /// Gives the shelves one more row if they have all stopped dealing while the pool still holds items, which could
    /// otherwise never be cleared. True if that lets a shelf deal again.
    /// </summary>
    public bool RestockIfSpent()
    {
        if (!level.ItemHandle.HasUnreservedItems || CanAnyDeal())
        {
            return false;
        }

        m_Shelf.ForEach(static shelf => shelf.ResumeDealing());
        return CanAnyDeal();
    }

    private bool CanAnyDeal() => m_Shelf.Exists(static shelf => shelf.CanDeal);

    private void Prepare(Shelf shelf)
    {
        if (shelf is NormalShelf matching)
        {
            matching.m_OnMatch += OnMatch;
        }

        shelf.Initialize();
    }

    /// <summary>Locked shelves are filled too, but their slots are not among those to be left free.</summary>
    private void FillAtRandom()
    {
        var freeSlots = EmptySlotFreeCount;
        do
        {
            var shelf = Rng.Pick(m_Shelf);
            if (shelf.EmptySlot() > 0)
            {
                shelf.FillOneTime();
                freeSlots -= IsOpen(shelf) ? 1 : 0;
            }
        }
        while (freeSlots > level.EmptySlot);
    }

    private void AdoptItems(Slot slot)
    {
        if (slot.Children[0] is IItem front)
        {
            slot.Item = front;
            level.AddFront(front);
        }

        if (slot.Children is [_, IItem queued])
        {
            slot.QueueItem = queued;
            level.AddBehind(queued);
        }
    }
}
