using Tidymart.Game.Board.Dealing;
using Tidymart.Game.Board.Items;
using Tidymart.Game.Board.Shelves;
using Tidymart.Game.Flow.InGame;
using Tidymart.Game.Levels;

namespace Tidymart.Playtest.Bot;

/// <summary>
/// What a player sees and remembers of one level: never the pool, a queued good only once the slot before it has been
/// empty, and of a mystery good only its kind.
/// </summary>
internal sealed class Eyes(Level level, Random random)
{
    /// <summary>How far from the side of the screen a slot must be, in screen units, to be worth aiming at.</summary>
    private const float SideMargin = 50;

    /// <summary>How much of the bottom bar is bare floor above the skill buttons, in screen units.</summary>
    private const float BareFloor = 40;

    private readonly HashSet<IItem> m_SeenQueued = [];
    private readonly HashSet<Good> m_SeenGoods = [];
    private readonly Dictionary<IItem, ColorEnum> m_Guesses = [];

    /// <summary>In the order in which they were first seen, so that moving one changes no guess.</summary>
    private readonly List<IItem> m_Mysteries = [];

    /// <summary>The colours that have been ruled out for a mystery good, and whether that is certain.</summary>
    private readonly Dictionary<(IItem Item, ColorEnum Colour), bool> m_WrongGuesses = [];

    /// <summary>The part of the screen in which slots are in plain view.</summary>
    public static Rect Band => new(
        new Vector2(SideMargin, InGamePanel.TopBarHeight),
        Screen.Size - new Vector2(SideMargin, InGamePanel.BottomBarHeight - BareFloor));

    /// <summary>The shelves that are in sight and neither locked nor busy.</summary>
    public List<SeenShelf> Look()
    {
        var (band, input) = (Band, World.Current.Input);

        // Within the band, the floor in front of upright lanes can still hide a slot, and take the touch meant for it.
        var slots = level.ShelfHandle.Shelves
            .Where(shelf => shelf.CanInteract && shelf.LockTurnLeft() == 0)
            .SelectMany(shelf => shelf.SlotList)
            .Where(slot => band.Contains(slot.ScreenCentre) && input.HitAt(slot.ScreenCentre) is null)
            .ToList();
        GuessMysteries([.. slots.Select(slot => slot.Item).OfType<IItem>()]);
        var shelves = slots.GroupBy(slot => (Shelf)slot.Parent!).Select(row => See(row.Key, row)).ToList();
        shelves.ForEach(LearnFromFailedTriple);
        return shelves;
    }

    /// <summary>Lets the guesses be tried again that were only suspected of being wrong.</summary>
    public void Reconsider()
    {
        foreach (var (guess, _) in m_WrongGuesses.Where(entry => !entry.Value).ToList())
        {
            m_WrongGuesses.Remove(guess);
        }
    }

    /// <summary>A colour of its own for a mystery good that matches nothing seen so far.</summary>
    private static ColorEnum Unmatched(int serial) => ColorEnum.Null + serial;

    private SeenShelf See(Shelf shelf, IEnumerable<Slot> slots)
    {
        var seen = new SeenShelf(shelf);
        foreach (var slot in slots)
        {
            if (slot.Item is { IsReserved: false } item)
            {
                seen.Items.Add(new SeenItem(seen, slot, GoodOf(item)));
            }
            else if (slot.IsEmpty && shelf is not (OneSlotShelf or LayeredShelf { EnableDropDown: false }))
            {
                seen.FreeSlots.Add(slot);
            }

            if (slot.QueueItem is { } queued && (slot.IsEmpty || m_SeenQueued.Contains(queued)))
            {
                m_SeenQueued.Add(queued);
                seen.KnownQueue.Add(GoodOf(queued));
            }
        }

        return seen;
    }

    private Good GoodOf(IItem item) =>
        new(item.GetId(), item.GetMystery() ? m_Guesses.GetValueOrDefault(item, ColorEnum.Mys) : item.GetColor());

    /// <summary>Takes each mystery good for the colour of its kind that is nearest to a triple and not yet ruled out.</summary>
    private void GuessMysteries(List<IItem> front)
    {
        var goods = front.Where(item => !item.GetMystery()).Select(GoodOf).ToList();
        m_SeenGoods.UnionWith(goods);
        m_Guesses.Clear();
        m_Mysteries.AddRange([.. front.Where(item => item.GetMystery()).Except(m_Mysteries)]);
        foreach (var item in m_Mysteries.Where(front.Contains))
        {
            var guess = m_SeenGoods
                .Where(good => good.Kind == item.GetId())
                .OrderByDescending(good => goods.Count(good.Equals) % ItemHandle.MatchSize)
                .Append(new Good(item.GetId(), ColorEnum.Mys))
                .Where(good => !m_WrongGuesses.ContainsKey((item, good.Colour)))
                .FirstOrDefault(new Good(item.GetId(), Unmatched(goods.Count)));
            m_Guesses[item] = guess.Colour;
            goods.Add(guess);
        }
    }

    /// <summary>A triple that does not clear has a wrong guess in it; of several guesses, any one is blamed.</summary>
    private void LearnFromFailedTriple(SeenShelf shelf)
    {
        var suspects = shelf.Items.FindAll(item => item.Slot.Item!.GetMystery() && shelf.MovesToMatch(item.Good) <= 0);
        if (suspects.Count > 0)
        {
            var blamed = suspects[random.Next(suspects.Count)];
            m_WrongGuesses[(blamed.Slot.Item!, blamed.Good.Colour)] = suspects.Count == 1;
        }
    }
}
