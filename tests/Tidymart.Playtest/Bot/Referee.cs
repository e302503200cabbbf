using Tidymart.Game.Board.Dealing;
using Tidymart.Game.Board.Items;
using Tidymart.Game.Board.Shelves;
using Tidymart.Game.Core;
using Tidymart.Game.Data;
using Tidymart.Game.Data.Modules;
using Tidymart.Game.Levels;
using Tidymart.Game.Levels.FirstLevel;
using Tidymart.Game.Levels.Skills;

namespace Tidymart.Playtest.Bot;

/// <summary>
/// Watches a level, and fails the step in which its board has settled against the rules, has hung, or lies empty unwon.
/// </summary>
public sealed class Referee : Node
{
    /// <summary>One check of the board hands over to the next within this many steps.</summary>
    private const int QuietSteps = 3;

    /// <summary>
    /// How many steps after a loss's wait its win may come, for the wait's end to resume the loss and start the win.
    /// </summary>
    private const int LateSteps = 3;

    /// <summary>How long a board may stay in motion without a touch.</summary>
    private const float PatienceSeconds = 15;

    [ThreadStatic]
    private static StepCost t_Watching;

    private readonly Level m_Level;
    private readonly Action m_Watch;
    private readonly bool m_SawEveryMatch;
    private readonly int m_LevelBefore;
    private int? m_Total;
    private int m_Matches;
    private int m_Wins;
    private int m_StepsQuiet;
    private float m_SecondsRestless;
    private float m_SecondsEmptyInLoss;

    private Referee(Level level)
    {
        (m_Level, m_SawEveryMatch) = (level, level.GameHandle is { IsReady: false, Combo: 0 });
        m_LevelBefore = Player.LevelPlay.level;
        m_Watch = Watch;
    }

    /// <summary>What watching has cost on this thread so far, all referees together: the bot's share of the steps.</summary>
    public static StepCost Watching => t_Watching;

    /// <summary>How often the board has settled and been checked.</summary>
    public int Checks { get; private set; }

    /// <summary>Whether the board has been checked since it last moved.</summary>
    public bool IsSettled => m_StepsQuiet >= QuietSteps;

    private ItemHandle Items => m_Level.ItemHandle;

    private IReadOnlyList<Shelf> Shelves => m_Level.ShelfHandle.Shelves;

    private bool IsWon => m_Level.GameHandle.State == GameState.Win;

    /// <summary>The level's referee, who joins it now if it has none.</summary>
    public static Referee Of(Level level) => level.Children.OfType<Referee>().FirstOrDefault() ?? level.Add(new Referee(level));

    protected override void OnCreate()
    {
        m_Wins = IsWon ? 1 : 0;
        m_Level.GameHandle.m_OnComboChange += combo => m_Matches += combo > 0 ? 1 : 0;
        EventManager.AddListener(NormalEventName.WinGame, () => Require(++m_Wins == 1, "the level is won twice"), this);
    }

    protected override void OnLateUpdate()
    {
        t_Watching += StepCost.Of(m_Watch);
    }

    private void Watch()
    {
        // A dealt board is handed over once its start is over; the first lesson's is laid by hand and waits for a touch.
        if (!m_Level.GameHandle.IsReady && !m_Level.IsStarted && MergeTutPanel.InstanceOrNull is null)
        {
            return;
        }

        m_StepsQuiet = IsInMotion() ? 0 : m_StepsQuiet + 1;
        m_SecondsRestless = m_StepsQuiet > 0 || Touch.Phase != TouchPhase.None ? 0 : m_SecondsRestless + Time.Delta;
        Require(m_SecondsRestless < PatienceSeconds, "the board does not settle");
        CheckWinOfEmptyBoard();
        if (m_StepsQuiet == QuietSteps)
        {
            Checks++;
            CheckTotals();
            CheckPlaces();
            CheckOutcome();
        }
    }

    private static void Require(bool holds, string breach)
    {
        if (!holds)
        {
            throw new PlaythroughException($"Against the rules: {breach}.");
        }
    }

    private static bool HoldsSame(List<IItem> list, IEnumerable<IItem?> places)
    {
        var held = places.OfType<IItem>().ToList();
        return held.Count == list.Count && held.Distinct().Count() == held.Count && held.TrueForAll(list.Contains);
    }

    private bool IsInMotion() => m_Level.IsShuffling
        || (SkillManager.Instance.ButtonOf(SkillType.Hint).Lock && !IsWon)
        || Shelves.Any(static shelf => shelf.IsBusy)
        || Items.Front.Exists(static item => item.GetMoving().State != State.Idle);

    private void CheckTotals()
    {
        var (total, dealt) = (Items.ItemsLeft + (ItemHandle.MatchSize * m_Matches), m_Level.LevelData.pairAmount);

        // The tutorial's board is laid by hand, and has no number of triples.
        m_Total ??= m_SawEveryMatch && dealt > 0 ? ItemHandle.MatchSize * dealt : total;
        Require(total == m_Total, $"{total} of {m_Total} items are accounted for");
        var ids = Items.Front.Concat(Items.Behind).Select(item => item.GetFinalId());
        var odd = ids.Concat(Items.Data.Select(entry => entry.m_FinalId))
            .CountBy(id => id)
            .FirstOrDefault(copies => copies.Value % ItemHandle.MatchSize != 0);
        Require(odd.Key is null, $"{odd.Value} of {odd.Key} are left");
    }

    private void CheckPlaces()
    {
        var slots = Shelves.SelectMany(shelf => shelf.SlotList).ToList();
        Require(HoldsSame(Items.Front, slots.Select(slot => slot.Item)), "the front list is not what the slots hold");
        Require(HoldsSame(Items.Behind, slots.Select(slot => slot.QueueItem)), "the queue list is not what the slots hold");
        foreach (var shelf in Shelves)
        {
            var front = shelf.SlotList.Select(slot => slot.Item).OfType<IItem>().ToList();
            var copies = front.CountBy(item => item.GetFinalId());
            Require(copies.All(each => each.Value < ItemHandle.MatchSize), "a triple stands");
            Require(front.Count > 0 || shelf.EmptyQueueSlot() == shelf.SlotList.Count, "an empty front row hides a queue");

            // What refills a crate is never marked, locked though the crate may be.
            var isLocked = shelf.LockTurnLeft() > 0;
            var areMarked = front.TrueForAll(item => item.GetLock() == isLocked);
            Require(areMarked || (isLocked && shelf is DropShelf), "an item has a stale lock mark");
        }
    }

    private void CheckOutcome()
    {
        Require(
            !Items.HasUnreservedItems || Shelves.Any(shelf => shelf.CanDeal || shelf.LockTurnLeft() > 0),
            "no shelf will deal what is left in the pool");
        Require(!IsWon || Items.IsWin, "the level is won with items left");
        Require(!Items.IsWin || m_Level.IsOver, "nothing is left, and the level is not won");
        Require(!IsWon || m_Wins == 1, "the win was not announced");
    }

    /// <summary>An emptied board is won once its last clear has settled, or when the wait of a loss under way ends.</summary>
    private void CheckWinOfEmptyBoard()
    {
        var isLost = m_Level.GameHandle.State == GameState.Lose;
        m_SecondsEmptyInLoss = Items.IsWin && isLost ? m_SecondsEmptyInLoss + Time.Delta : 0;
        Require(
            m_SecondsEmptyInLoss <= Level.LossDelaySeconds + (LateSteps * Time.StepSeconds),
            "nothing is left, and the level is not won");
        Require(Player.LevelPlay.level <= m_LevelBefore + 1, "the win is booked twice");
    }
}
