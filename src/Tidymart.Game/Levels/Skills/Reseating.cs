using Tidymart.Game.Board.Dealing;
using Tidymart.Game.Board.Items;
using Tidymart.Game.Board.Shelves;

namespace Tidymart.Game.Levels.Skills;

/// <summary>One shuffle's way from a full board to an empty one and back. What finds no place returns to the pool.</summary>
internal sealed class Reseating(ShelfHandle shelves, ItemHandle items)
{
    /// <summary>How many items fewer than before come to stand in front, and how many fewer are queued.</summary>
    private const int Relief = 3;
    private const int LastPairingPass = 5;
    private const int PassesForQueues = 5;

    /// <summary>From this pass on, shelves that are empty or have no layers left take queued items too.</summary>
    private const int FirstLenientPass = 8;
    private const float QueueSkipChance = 0.3f;
    private const float VanishSeconds = 0.4f;

    private readonly List<IItem> m_Front = [];
    private readonly List<IItem> m_Behind = [];
    private readonly int m_FrontAmount = items.Front.Count - Relief;
    private readonly int m_BehindAmount = items.Behind.Count - Relief;
    private int m_Pass;

    private IEnumerable<OneSlotShelf> Dispensers => shelves.OneSlot.Where(shelf => shelf.ItemAmountLeft >= 0);

    private IEnumerable<NormalShelf> Rows =>
        [.. shelves.Normal, .. shelves.FourSlot, .. shelves.Moving, .. shelves.Drop.Where(shelf => !shelf.IsDisable)];

    private bool HasFreeFrontPlace =>
        Rows.Concat<Shelf>(Dispensers).Concat(shelves.OneSlotMoving).Any(shelf => shelf.EmptySlot() > 0);

    /// <summary>Empties the board, and puts the items that can make a triple first in line for the front.</summary>
    public void TakeAll()
    {
        foreach (var slot in shelves.Shelves.SelectMany(shelf => shelf.SlotList))
        {
            slot.Item = slot.QueueItem = null;
        }

        items.Behind.ForEach(Sort);
        items.Behind.Clear();
        items.Front.ForEach(Sort);
        items.Front.Clear();
    }

    /// <summary>Gives the items their new places and enters them in the level's lists, without moving them.</summary>
    public void SeatAll()
    {
        do
        {
            RunPass();
            m_Pass++;
        }
        while (m_Front.Count > 0 ? HasFreeFrontPlace : m_Behind.Count > 0 && m_Pass < PassesForQueues);

        m_Front.ForEach(ReturnToPool);
        m_Behind.ForEach(ReturnToPool);
    }

    /// <summary>The chance that a place takes any item, and not a match for one of the shelf's.</summary>
    private static float StrangerChance(int neighbours) =>
        neighbours switch { 1 => 0.2f, 2 => 0.3f, _ => float.PositiveInfinity };

    private static int FilledPlaces(Shelf shelf) => shelf.SlotList.Count - shelf.EmptySlot();

    private static void Attach(IItem item, Shelf shelf, Slot slot, bool isQueued)
    {
        item.SetHide(isQueued);
        item.SetLock(shelf.LockTurnLeft() > 0);
        item.GetMoving().ChangeAnchor(slot);
    }

    private void Sort(IItem item)
    {
        var (id, isLock) = (item.GetFinalId(), item.GetLock());
        var canMatch = items.ItemAmountById(id, isLock) + items.ItemBehindAmountById(id, isLock) >= ItemHandle.MatchSize;
        var hasQueueRoom = m_Behind.Count < m_BehindAmount;
        if (m_Front.Count < m_FrontAmount && (canMatch || !hasQueueRoom))
        {
            m_Front.Add(item);
        }
        else if (hasQueueRoom)
        {
            m_Behind.Add(item);
        }
        else
        {
            ReturnToPool(item);
        }
    }

    private void ReturnToPool(IItem item)
    {
        items.Data.Add(new ItemData(item.GetColor(), item.GetId(), item.GetMystery()));

        // It may still be on its way into the portal.
        var node = item.GetTransform();
        node.Wait.Call(VanishSeconds, node.Destroy);
    }

    private void RunPass()
    {
        foreach (var shelf in Dispensers.Where(shelf => shelf.Slot.IsEmpty && m_Front.Count > 0))
        {
            SeatInFront(m_Front[0], shelf, shelf.Slot);
        }

        foreach (var shelf in shelves.OneSlotMoving)
        {
            FillFront(shelf);
            if (!shelf.Slot.IsEmpty)
            {
                FillQueue(shelf);
            }
        }

        foreach (var shelf in Rows)
        {
            FillFront(shelf);

            // A drop shelf never pushes, so whatever was queued behind it would be lost.
            if (shelf is not DropShelf && (m_Pass >= FirstLenientPass || (FilledPlaces(shelf) > 0 && shelf.LayersLeft != 0)))
            {
                FillQueue(shelf);
            }
        }
    }

    private void FillFront(Shelf shelf)
    {
        foreach (var slot in shelf.SlotList.Where(slot => slot.IsEmpty && m_Front.Count > 0))
        {
            var seeksPair = m_Pass <= LastPairingPass && Rng.Value >= StrangerChance(FilledPlaces(shelf));
            if ((seeksPair ? PartnerFor(shelf) : Rng.Pick(m_Front)) is { } item)
            {
                SeatInFront(item, shelf, slot);
            }
        }
    }

    /// <summary>A match for the shelf's first item of which the board already shows two, if one is waiting.</summary>
    private IItem? PartnerFor(Shelf shelf)
    {
        var paired = shelf.SlotList
            .Select(slot => slot.Item)
            .FirstOrDefault(item => item is not null && items.ItemAmountById(item.GetFinalId(), item.GetLock()) >= 2);
        return m_Front.Find(item => item.GetFinalId() == paired?.GetFinalId());
    }

    private void FillQueue(Shelf shelf)
    {
        foreach (var slot in shelf.SlotList.Where(slot => m_Behind.Count > 0 && Rng.Value > QueueSkipChance && slot.IsQueueEmpty))
        {
            var item = slot.QueueItem = Rng.Pick(m_Behind);
            m_Behind.Remove(item);
            items.AddBehind(item);
            item.GetDisplay().BehindDisplay();
            Attach(item, shelf, slot, isQueued: true);
        }
    }

    private void SeatInFront(IItem item, Shelf shelf, Slot slot)
    {
        slot.Item = item;
        m_Front.Remove(item);
        items.AddFront(item);
        item.GetDisplay().FrontDisplay();
        Attach(item, shelf, slot, isQueued: false);
    }
}
