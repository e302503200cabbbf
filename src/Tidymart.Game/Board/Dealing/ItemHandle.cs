using Tidymart.Game.Board.Items;
using Tidymart.Game.Levels;

namespace Tidymart.Game.Board.Dealing;

/// <summary>
/// The items of one level: those in front, those queued behind them, and the pool of those still to be dealt. This file
/// holds the lists and their counts; the others build the pool, deal from it and follow the player's pace.
/// </summary>
public sealed partial class ItemHandle(Level level) : IItemHandle
{
    /// <summary>The equal items that clear together, which the game calls a pair.</summary>
    public const int MatchSize = 3;

    private readonly Dictionary<string, int> m_Tally = [];

    /// <summary>The items in front slots, in the order in which they came.</summary>
    public List<IItem> Front { get; } = [];

    /// <summary>The items in queue places, in the order in which they came.</summary>
    public List<IItem> Behind { get; } = [];

    /// <summary>The pool: what has not been dealt yet.</summary>
    public List<ItemData> Data { get; } = [];

    public int ItemDataAmount => Data.Count;

    /// <summary>The items still to be cleared, wherever they are.</summary>
    public int ItemsLeft => Front.Count + Behind.Count + Data.Count;

    public bool IsWin => ItemsLeft == 0;

    /// <summary>Readies the hand-placed items of the tutorial, which has no pool.</summary>
    public void SetUpTutorial()
    {
        foreach (var item in Front.Concat(Behind))
        {
            item.Initialize();
            item.GetMoving().ChangeAnchor(item.GetTransform().Parent!);
        }
    }

    public void Clear()
    {
        Front.Clear();
        Behind.Clear();
        Data.Clear();
        m_DrawnColors.Clear();
    }

    public void AddFront(IItem item) => Front.Add(item);

    public void RemoveFront(IItem item) => Front.Remove(item);

    public void AddBehind(IItem item) => Behind.Add(item);

    public void RemoveBehind(IItem item) => Behind.Remove(item);

    public int ItemAmountById(string finalId, bool isLock) => Count(Front, finalId, isLock);

    public int ItemBehindAmountById(string finalId, bool isLock) => Count(Behind, finalId, isLock);

    public int ItemAmountByIdExcept(string finalId, List<IItem> except) => CountExcept(Front, finalId, except);

    public int ItemBehindAmountByIdExcept(string finalId, List<IItem> except) => CountExcept(Behind, finalId, except);

    public int ItemAmountInData(string finalId) => Data.Count(entry => entry.m_FinalId == finalId);

    /// <summary>The triples that the unlocked front items make up.</summary>
    public int FrontPairAmount()
    {
        m_Tally.Clear();
        return TallyPairs(Front);
    }

    /// <summary>The triples that the unlocked front and queued items make up together.</summary>
    public int AvailablePairAmount() => FrontPairAmount() + TallyPairs(Behind);

    /// <summary>
    /// The identity that most front items share with their lock, the earliest of equals; null while there is no front item.
    /// A good that has led once cannot take the lead again, even where its items of the other lock are more.
    /// </summary>
    public ItemData? MaximumTypeFront()
    {
        var (best, mostCopies, leaders) = (default(IItem), 0, new List<string>());
        foreach (var item in Front)
        {
            if (FrontCountOf(item) is var copies && copies > mostCopies && !leaders.Contains(item.GetFinalId()))
            {
                (best, mostCopies) = (item, copies);
                leaders.Add(item.GetFinalId());
            }
        }

        return best is null ? null : new ItemData(best.GetColor(), best.GetId(), best.GetMystery());
    }

    private static int Count(List<IItem> items, string finalId, bool isLock)
    {
        var count = 0;
        foreach (var item in items)
        {
            count += item.GetLock() == isLock && item.GetFinalId() == finalId ? 1 : 0;
        }

        return count;
    }

    private static int CountExcept(List<IItem> items, string finalId, List<IItem> except) =>
        items.Count(item => item.GetFinalId() == finalId && !except.Contains(item));

    private int FrontCountOf(IItem item) => ItemAmountById(item.GetFinalId(), item.GetLock());

    private int BoardCountOf(IItem item) => FrontCountOf(item) + ItemBehindAmountById(item.GetFinalId(), item.GetLock());

    /// <summary>Adds the unlocked items to the tally, and returns how many triples they completed.</summary>
    private int TallyPairs(List<IItem> items)
    {
        var pairs = 0;
        foreach (var item in items)
        {
            if (!item.GetLock())
            {
                var copies = m_Tally[item.GetFinalId()] = m_Tally.GetValueOrDefault(item.GetFinalId()) + 1;
                pairs += copies % MatchSize == 0 ? 1 : 0;
            }
        }

        return pairs;
    }
}
