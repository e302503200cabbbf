using Tidymart.Game.Board;
using Tidymart.Game.Features.Quests;

namespace Tidymart.Game.Levels;

// What follows every move: matches, restocking, the test for a stuck board and the test for the win.
public sealed partial class Level
{
    /// <summary>How long the board may stay stuck without a touch.</summary>
    private const float StuckSeconds = 20;

    /// <summary>With no more free front slots than this, and no triple to make, the board is stuck.</summary>
    private const int CrampedSlots = 2;

    private float m_LoseCountdown;

    /// <summary>Whether a shuffle has the items; the board is not checked meanwhile.</summary>
    public bool IsShuffling { get; private set; }

    /// <summary>Whether the countdown to an out-of-space loss is running.</summary>
    public bool IsLoseCountdown { get; private set; }

    public void CheckMatch()
    {
        if (!IsShuffling)
        {
            CheckMatchAsync().Forget();
        }
    }

    public void OnMatch(string id)
    {
        DailyQuestManager.InstanceOrNull?.AddValue(TypeQuest.MatchItem, Board.Dealing.ItemHandle.MatchSize);
        GameHandle.OnMatch();
        ItemHandle.CalculateDifficulty();
    }

    public void CheckWin()
    {
        if (!IsOver)
        {
            WinIfEmpty();
        }
    }

    /// <summary>Warns of a stuck board and starts the countdown to the loss, or ends both.</summary>
    public void CheckSpace()
    {
        // A check that was already waiting when a shuffle began would judge a board without items.
        if (IsOver || IsShuffling)
        {
            return;
        }

        var isFull = ShelfHandle.IsFull();
        var isCramped = !isFull && ShelfHandle.FrontEmptySlotCount <= CrampedSlots && ItemHandle.FrontPairAmount() == 0;
        if (isCramped && TeachShuffle())
        {
            return;
        }

        var isStuck = isFull || isCramped;
        GameHandle.RecommendStuck(isStuck);
        UI.OnNotEnoughSpace(isStuck);
        if (isStuck != IsLoseCountdown)
        {
            (IsLoseCountdown, m_LoseCountdown) = (isStuck, StuckSeconds);
        }
    }

    protected override void OnUpdate()
    {
        // The player cannot move behind a popup or a lesson, or during a shuffle, so that time is not held against them.
        if (IsLoseCountdown && ControllerManager.Instance.Enable && (m_LoseCountdown -= Time.Delta) <= 0)
        {
            IsLoseCountdown = false;
            OnOutOfSpace();
        }
    }

    private async Task CheckMatchAsync()
    {
        do
        {
            await ShelfHandle.CheckMatch();
        }
        while (!IsShuffling && ShelfHandle.RestockIfSpent());

        CheckSpace();
    }
}
