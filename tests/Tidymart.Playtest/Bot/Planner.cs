using Tidymart.Game.Board.Dealing;
using Tidymart.Game.Board.Shelves;

namespace Tidymart.Playtest.Bot;

/// <summary>One drag.</summary>
internal readonly record struct Move(Slot From, Slot To);

/// <summary>
/// Finds the next move on what is in sight. A move brings the cheapest plan one step nearer, so that plan is still the
/// cheapest when the player looks again, and none needs to be remembered.
/// </summary>
internal sealed class Planner(List<SeenShelf> shelves)
{
    /// <summary>With no more free slots than this, and no triple to make, the level would count as stuck.</summary>
    private const int CrampedSlots = 2;

    /// <summary>With no more free slots than this, keeping them matters more than bringing out new goods.</summary>
    private const int ScarceSlots = 5;

    // What speaks for or against emptying a shelf, in moves.
    private const float TripleWorth = 3;
    private const float PartnerWorth = 0.25f;
    private const float CrampCost = 1.5f;

    private readonly int m_FreeSlots = shelves.Sum(shelf => shelf.FreeSlots.Count);
    private readonly ILookup<Good, SeenItem> m_Items = shelves.SelectMany(shelf => shelf.Items).ToLookup(item => item.Good);

    /// <summary>Whether there is so little room that bringing out new goods could jam the board.</summary>
    public bool IsTight => m_FreeSlots <= ScarceSlots;

    /// <summary>A move towards the triple that is quickest to complete.</summary>
    public Move? TowardsMatch() => (
        from copies in m_Items
        where copies.Count() >= ItemHandle.MatchSize
        from shelf in shelves
        where shelf.CanMatch && shelf.Items.Count + shelf.FreeSlots.Count >= ItemHandle.MatchSize
        let moves = shelf.MovesToMatch(copies.Key)
        where moves > 0
        orderby moves, Yield(shelf.Incoming) descending
        select Gather(copies.Key, shelf)).FirstOrDefault(move => move is not null);

    /// <summary>A move towards emptying the shelf whose next goods promise most for the least work.</summary>
    public Move? TowardsNewGoods() => shelves
        .Where(shelf => shelf is { CanLift: true, IsInFullView: true, Incoming: > 0, Items.Count: > 0 })
        .Where(shelf => shelf.Items.Count <= m_FreeSlots - shelf.FreeSlots.Count)
        .OrderBy(shelf => shelf.Items.Count - Promise(shelf))
        .Select(shelf => PutAway(shelf.Items))
        .FirstOrDefault(move => move is not null);

    /// <summary>
    /// A move that keeps a passing good at hand: beside its like, on a shelf that stands still, or at least far along the
    /// lanes, where it meets goods that were never in sight together with it.
    /// </summary>
    public Move? OffTheLanes() => (
        from item in m_Items.SelectMany(copies => copies)
        where item.Shelf.Travels && Uncovers(item) == 0
        from shelf in shelves
        where shelf != item.Shelf && shelf is { CanMatch: true, FreeSlots.Count: > 0 }
        let likes = shelf.CountOf(item.Good)
        where likes >= item.Shelf.CountOf(item.Good) || !shelf.Travels || item.Shelf.CountOf(item.Good) == 1
        orderby likes descending, shelf.Travels, Vector2.Distance(item.Slot.Position, shelf.FreeSlots[0].Position) descending
        select (Move?)new Move(item.Slot, shelf.FreeSlots[0])).FirstOrDefault();

    private static int Uncovers(SeenItem item) => item.Shelf.Items.Count == 1 ? item.Shelf.Incoming : 0;

    /// <summary>New goods are progress while there is room, and a danger when there is little.</summary>
    private int Yield(int newGoods) => IsTight ? -newGoods : newGoods;

    /// <summary>Brings before it clears away, since a shelf that stood empty would pull its queue forward.</summary>
    private Move? Gather(Good good, SeenShelf shelf)
    {
        if (shelf.FreeSlots is not [var slot, ..])
        {
            return shelf.CanLift ? PutAway(shelf.Items.Where(item => item.Good != good)) : null;
        }

        var source = m_Items[good]
            .Where(item => item.Shelf != shelf && item.Shelf.CanLift)
            .MaxBy(item => (Yield(Uncovers(item)), -item.Shelf.CountOf(good), -item.Shelf.Items.Count));
        return source is null ? null : new Move(source.Slot, slot);
    }

    /// <summary>Moves one of some items next to its like if it can, else where it is least in the way.</summary>
    private Move? PutAway(IEnumerable<SeenItem> items) => (
        from item in items
        from shelf in shelves
        where shelf != item.Shelf && shelf.FreeSlots.Count > 0
        orderby shelf.CountOf(item.Good) descending, shelf.Incoming > 0, shelf.Items.Count descending
        select (Move?)new Move(item.Slot, shelf.FreeSlots[0])).FirstOrDefault();

    private float Promise(SeenShelf shelf)
    {
        var queue = shelf.KnownQueue;
        if (queue.Exists(good => m_Items[good].Count() + queue.Count(good.Equals) >= ItemHandle.MatchSize))
        {
            return m_FreeSlots > shelf.Incoming ? TripleWorth : -TripleWorth;
        }

        var slotsShort = Math.Max(CrampedSlots + 1 - (m_FreeSlots - shelf.Incoming), 0);
        return (PartnerWorth * queue.Count(m_Items.Contains)) - (CrampCost * slotsShort);
    }
}
