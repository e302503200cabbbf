using System.Diagnostics.CodeAnalysis;
using Tidymart.Game.Board.Items;
using Tidymart.Game.Board.Records;

namespace Tidymart.Game.Board.Dealing;

// Which pool entry a shelf is dealt. While the board holds fewer ready triples than the live difficulty asks for, the deal
// completes one; otherwise it gives a shelf a partner for what it holds, but never a third of a kind for nothing.
public sealed partial class ItemHandle
{
    /// <summary>What stands between the final ids of a request's priority.</summary>
    public const char PrioritySeparator = '@';

    private const float FrontSeekThreshold = 0.8f;
    private const float QueueSeekThreshold = 0.4f;
    private const float SeekThresholdDropPerDifficulty = 0.1f;
    private const int NotFound = -1;

    private static readonly DealRule[] s_Rules =
    [
        new(WalksFront: true, CountsQueue: false, IsOneShort, "front - front - 2 && 5"),
        new(WalksFront: false, CountsQueue: false, IsOneShort, "behind - front - 2 && 5"),
        new(WalksFront: true, CountsQueue: true, IsOneShort, "front - total - 2 && 5"),
        new(WalksFront: false, CountsQueue: true, IsOneShort, "behind - total - 2 && 5"),
        new(WalksFront: true, CountsQueue: true, IsIncomplete, "front - total - < 3"),
        new(WalksFront: false, CountsQueue: true, IsIncomplete, "behind - total - < 3"),
    ];

    /// <summary>Whether the pool holds more than what the dispensers still owe.</summary>
    public bool HasUnreservedItems => Data.Count > level.ShelfHandle.OneSlotShelfItemLeft;

    /// <summary>How many ready triples the dealer tries to keep on the board.</summary>
    public int PairTarget
    {
        get
        {
            var (divisor, cap) = Difficulty switch
            {
                Difficulty.Easy => (2.5f, 10),
                Difficulty.Normal => (3f, 8),
                Difficulty.Hard => (3.5f, 8),
                _ => (4f, 8),
            };
            return (int)Math.Clamp(Share / divisor, 1, cap);
        }
    }

    /// <summary>How many triples the unlocked front slots have room for.</summary>
    private float Share => level.ShelfHandle.BaseSlotCount / (float)MatchSize;

    /// <summary>Takes one entry out of the pool, unless there is none for this shelf.</summary>
    /// <param name="isOneSlot">Whether a dispenser asks; the last entries are kept for those.</param>
    /// <param name="isFront">Whether the item is for a front slot, and not for a queue place.</param>
    /// <param name="priority">The final ids already in that row of the shelf, joined by <see cref="PrioritySeparator"/>.</param>
    /// <param name="isLock">Whether the shelf is locked.</param>
    public bool RequestItemData(
        bool isOneSlot, bool isFront, string priority, bool isLock, [NotNullWhen(true)] out ItemData? itemData)
    {
        if (isOneSlot ? Data.Count == 0 : !HasUnreservedItems)
        {
            itemData = null;
            return false;
        }

        var ids = priority.Split(PrioritySeparator);
        var index = Front.Count == 0 ? 0 : isFront ? ChooseForFront(ids, isLock) : ChooseForQueue(ids, isLock);
        itemData = Data[index];
        Data.RemoveAt(index);
        return true;
    }

    private static bool IsOneShort(int copies) => copies is 2 or 5;

    private static bool IsIncomplete(int copies) => copies < MatchSize;

    private int ChooseForFront(string[] ids, bool isLock)
    {
        var (pairs, target) = (FrontPairAmount(), PairTarget);
        if (ids.Length != 2 && DrawsSeek(FrontSeekThreshold))
        {
            var isHalfStocked = Share * 0.5f <= Front.Count(item => !item.GetLock());
            return isHalfStocked && pairs < target ? CalculateItemToChoose(isLock) : ChooseTwinOfFrontItem();
        }

        return Math.Max(target * 0.5f, 1) > pairs ? CalculateItemToChoose(isLock) : ChooseForRow(ids);
    }

    private int ChooseForQueue(string[] ids, bool isLock)
    {
        var seeks = ids is not [var first, var second] || (first != second && DrawsSeek(QueueSeekThreshold));
        return seeks && AvailablePairAmount() < 2 * PairTarget ? CalculateItemToChoose(isLock) : ChooseForRow(ids);
    }

    private bool DrawsSeek(float threshold) => Rng.Value > threshold - (SeekThresholdDropPerDifficulty * (int)m_OriDifficulty);

    /// <summary>Another of the first front item whose kind does not yet take up more than half the board.</summary>
    private int ChooseTwinOfFrontItem()
    {
        var mostCopies = level.ShelfHandle.SlotCount / 2;
        return Math.Max(FindTwin(Front, item => FrontCountOf(item) <= mostCopies), 0);
    }

    /// <summary>A plain partner for something in the row; but anything else for a row that holds just two of a kind.</summary>
    private int ChooseForRow(string[] ids)
    {
        if (ids is [var first, var second] && first == second)
        {
            var other = Data.FindIndex(entry => entry.m_FinalId != first);
            return other != NotFound ? other : Rng.Range(0, Data.Count);
        }

        return Math.Max(Data.FindIndex(entry => !entry.m_IsMystery && ids.Contains(entry.m_FinalId)), 0);
    }

    /// <summary>What brings some good on the board nearest to a triple.</summary>
    private int CalculateItemToChoose(bool isLock)
    {
        foreach (var rule in s_Rules)
        {
            var index = FindTwin(
                rule.WalksFront ? Front : Behind,
                item => item.GetLock() == isLock && rule.Wants(rule.CountsQueue ? BoardCountOf(item) : FrontCountOf(item)));
            if (index != NotFound)
            {
                Log.Info($"GAMEPLAY: Spawn with logic {rule.Name}");
                return index;
            }
        }

        Log.Info($"GAMEPLAY: Spawn with logic random");
        return Rng.Range(0, Data.Count);
    }

    /// <summary>The first pool entry that equals an item, for the first wanted item that has one.</summary>
    private int FindTwin(List<IItem> items, Predicate<IItem> isWanted)
    {
        foreach (var item in items)
        {
            if (isWanted(item) && IndexInData(item.GetFinalId()) is var index and not NotFound)
            {
                return index;
            }
        }

        return NotFound;
    }

    private int IndexInData(string finalId) => Data.FindIndex(entry => entry.m_FinalId == finalId);

    /// <summary>Deals another of the first item, of the front or the queues, whose number of copies it wants.</summary>
    private sealed record DealRule(bool WalksFront, bool CountsQueue, Predicate<int> Wants, string Name);
}
