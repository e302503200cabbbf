using Tidymart.Game.Board.Items;
using Tidymart.Game.Board.Shelves;
using Tidymart.Game.Levels;
using Tidymart.Game.SecondMode;
using Tidymart.Game.SecondMode.Orders;

namespace Tidymart.Playtest.Bot;

/// <summary>
/// Plays the level of Plumstall that is on screen, through the pointer and at a careful player's pace. It serves what it can
/// see, and otherwise clears a shelf to bring new goods forward. A queued good is known only while nothing stands before it.
/// </summary>
public sealed class StallKeeper(Playthrough game, int seed = 0)
{
    private const float DragSeconds = 0.3f;
    private const float ShortestThoughtSeconds = 1.2f;
    private const float LongestThoughtSeconds = 2.1f;
    private const float WatchSeconds = 0.5f;

    /// <summary>How often it looks for a wish on the lanes before it goes digging blindly.</summary>
    private const int LanePatience = 12;

    /// <summary>How far from the screen's sides and the counter a slot must be, in world units, to be worth aiming at.</summary>
    private const float Margin = 0.9f;

    /// <summary>Every level's clock runs out long before this many turns.</summary>
    private const int MostTurns = 10_000;

    private readonly PS_Level m_Level = game.Stall;
    private readonly Random m_Random = new(seed);
    private int m_TurnsWatched;

    private IEnumerable<Slot> Slots => m_Level.ShelfHandle.Shelves.SelectMany(shelf => shelf.SlotList);

    /// <summary>Takes turns until the level is won or lost, and leaves what follows to the caller.</summary>
    public Outcome PlayLevel()
    {
        for (var turn = 0; !m_Level.IsOver; turn++)
        {
            TakeTurn();
            Require(turn < MostTurns, "The level does not come to an end.");
        }

        return m_Level.GameHandle.State == GameState.Win ? Outcome.Won
            : m_Level.GameHandle.TimeLeft <= 0 ? Outcome.OutOfTime
            : Outcome.Stuck;
    }

    /// <summary>Makes one move, or watches for a moment.</summary>
    public void TakeTurn()
    {
        if (!m_Level.OrderHandle.OrderInBar.Any(basket => basket.IsOpen))
        {
            game.Wait(WatchSeconds);
        }
        else if (TryServe() || TryDig())
        {
            game.Wait(float.Lerp(ShortestThoughtSeconds, LongestThoughtSeconds, m_Random.NextSingle()));
        }
        else
        {
            Watch();
        }

        Require(Holds(m_Level.ItemHandle.Front, slot => slot.Item), "The front list is not what stands in the slots.");
        Require(Holds(m_Level.ItemHandle.Behind, slot => slot.QueueItem), "The queued list is not what waits in the slots.");
    }

    private static void Require(bool holds, string breach)
    {
        if (!holds)
        {
            throw new PlaythroughException(breach);
        }
    }

    private static bool IsInSight(Shelf shelf) =>
        Math.Abs(shelf.Position.X) < Camera.View.Max.X - Margin
        && shelf.Position.Y > Camera.View.Min.Y + (2 * Margin)
        && shelf.Position.Y < PS_OrderHandle.CounterEdge - Margin;

    private static int GoodsOn(Shelf shelf) => shelf.SlotList.Count - shelf.EmptySlot();

    private static bool HasQueue(Shelf shelf) => shelf.EmptyQueueSlot() < shelf.SlotList.Count;

    private List<Shelf> Look() => [.. m_Level.ShelfHandle.Shelves.Where(shelf => shelf.CanInteract && IsInSight(shelf))];

    private bool IsWanted(IItem? good) => good is not null && m_Level.OrderHandle.CurrentOrder.Contains(good.GetFinalId());

    private bool ShowsWantedQueue(Shelf shelf) => shelf.SlotList.Any(slot => slot.IsEmpty && IsWanted(slot.QueueItem));

    private bool Holds(List<IItem> list, Func<Slot, IItem?> place) =>
        Slots.Select(place).OfType<IItem>().ToHashSet() is var placed && placed.Count == list.Count && placed.SetEquals(list);

    private bool TryServe()
    {
        var from = Look().OrderBy(GoodsOn).SelectMany(shelf => shelf.SlotList).FirstOrDefault(slot => IsWanted(slot.Item));
        if (from is null)
        {
            return false;
        }

        m_TurnsWatched = 0;
        game.Serve(from, DragSeconds);
        return true;
    }

    /// <summary>Takes a good off the most promising shelf that the free slots elsewhere are enough to clear.</summary>
    private bool TryDig()
    {
        var shelves = Look();
        var standing = shelves.FindAll(shelf => shelf is not IMovingShelf);
        var mayDigBlindly = m_TurnsWatched >= LanePatience || !m_Level.ShelfHandle.OneSlotMoving.Any();
        var source = shelves
            .Where(shelf => HasQueue(shelf) && GoodsOn(shelf) > 0 && (mayDigBlindly || ShowsWantedQueue(shelf)))
            .Where(shelf => GoodsOn(shelf) <= standing.Where(other => other != shelf).Sum(other => other.EmptySlot()))
            .OrderByDescending(ShowsWantedQueue)
            .ThenBy(shelf => shelf is IMovingShelf)
            .ThenBy(GoodsOn)
            .FirstOrDefault();
        if (source is null)
        {
            return false;
        }

        var target = standing.Where(shelf => shelf != source && shelf.EmptySlot() > 0)
            .OrderBy(HasQueue)
            .ThenByDescending(GoodsOn)
            .First();
        var (from, to) = (source.SlotList.First(slot => !slot.IsEmpty), target.SlotList.First(slot => slot.IsEmpty));
        game.Drag(from.ScreenCentre, to.ScreenCentre, DragSeconds);
        return true;
    }

    /// <summary>The lanes and the clock wait for the first touch, so a stall without a move is touched all the same.</summary>
    private void Watch()
    {
        if (m_Level.GameHandle.State == GameState.Ready)
        {
            game.TapAt(Look()[0].ScreenCentre);
        }

        m_TurnsWatched++;
        game.Wait(WatchSeconds);
    }
}
