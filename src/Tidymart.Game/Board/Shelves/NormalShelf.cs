/*
 * Clears three equal front items and can stay locked until enough matches are made elsewhere or a
 * rewarded ad is watched. Check drives it: an empty front row goes to the inherited push and
 * refill, otherwise a triple starts MatchAsync, which clears, waits, pushes the queue and calls
 * Check again. IsChecking and IsPushing keep these flows from starting twice. The lock is a turn
 * count plus a ShelfLock node, and SetLockTurns keeps the two in step during play.
 */
using Tidymart.Game.Board.Records;
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Features.Quests;
using Tidymart.Game.Services.Ads;

namespace Tidymart.Game.Board.Shelves;

/// <summary>The ordinary shelf: it clears three equal front items, and may be locked for a number of matches.</summary>
public class NormalShelf : LayeredShelf
{
    private const int MatchSize = Dealing.ItemHandle.MatchSize;
    private const float MatchSeconds = 0.4f;
    private const string UnlockPlacement = "block_shelf";

    private int m_LockTurn;
    private ShelfLock? m_Lock;

    public NormalShelf()
        : base(MatchSize)
    {
    }

    protected NormalShelf(int slotCount)
        : base(slotCount)
    {
    }

    /// <summary>Raised with the final id of the items that are about to be cleared.</summary>
    public event Action<string>? m_OnMatch;

    /// <summary>Whether a match is being cleared.</summary>
    public bool IsChecking { get; private set; }

    /// <summary>The shelf's record; reading it takes a fresh snapshot.</summary>
    public NormalShelfData Data
    {
        get => new(LocalPosition, m_LockTurn);
        set
        {
            (LocalPosition, m_LockTurn) = (value.m_Pos, value.m_LockTurn);
            m_Lock?.DestroyNow();
            // IsLocked reads the turn count, so the count has to be assigned first. A record with
            // 0 turns leaves no lock node, hence the null-conditional calls on it elsewhere.
            m_Lock = IsLocked ? Add(new ShelfLock(m_LockTurn, isWide: SlotList.Count > MatchSize)) : null;
        }
    }

    protected IMatchLevel MatchLevel => (IMatchLevel)Level;

    public override int LockTurnLeft() => m_LockTurn;

    public override void Check()
    {
        if (IsChecking || IsPushing)
        {
            return;
        }

        if (IsFrontEmpty)
        {
            OnFoundEmpty();
            return;
        }

        if (IsQueueEmpty && LayersLeft > 0)
        {
            // A row dealt behind items that still stand in front costs no layer; only the refill
            // after a push does. With 2 layers left, this deal leaves 2 and the next refill leaves
            // 1.
            SpawnQueue(Level.NextQueueAmount, minusLayer: false);
        }

        if (FindTriple() is { } triple)
        {
            MatchAsync(triple).Forget();
        }
    }

    /// <summary>Counts one match made anywhere on the board towards opening the shelf.</summary>
    public void BreakLock()
    {
        if (IsLocked)
        {
            SetLockTurns(m_LockTurn - 1);
            m_Lock?.Jolt();
        }
    }

    public override void RecommendUnlock()
    {
        if (IsLocked)
        {
            m_Lock?.Beckon();
        }
    }

    protected override Node Layout() => ShelfArt.InCabinet("board/shelf-normal");

    protected override void OnTouched(Vector2 pos)
    {
        if (IsLocked)
        {
            AdManager.Instance.ShowRewardedVideoAd(UnlockPlacement, OnUnlockAdWatched);
        }
        else
        {
            base.OnTouched(pos);
        }
    }

    protected virtual void OnFoundEmpty() => base.Check();

    protected virtual void OnTripleFound(string finalId) => m_OnMatch?.Invoke(finalId);

    /// <summary>The first three slots whose items are equal and not claimed by a skill.</summary>
    private Slot[]? FindTriple() => SlotList.Count - EmptySlot() < MatchSize ? null : SlotList
        .Where(slot => slot.Item is { IsReserved: false })
        .GroupBy(slot => slot.Item!.GetFinalId())
        .FirstOrDefault(equal => equal.Count() >= MatchSize)
        ?.Take(MatchSize)
        .ToArray();

    private async Task MatchAsync(Slot[] triple)
    {
        IsChecking = true;
        // The clearing runs before the first wait, so the slots are already empty when Check
        // returns; lifts and drops stay refused for the 0.4 seconds.
        await WhileBusy(() =>
        {
            Clear(triple);
            return Wait.Seconds(MatchSeconds);
        });
        PushRow();
        IsChecking = false;

        // Checks that came during the match were turned away.
        Check();
    }

    private void Clear(Slot[] triple)
    {
        // The id is read and announced while the items are still in their slots, because the loop
        // below empties them.
        OnTripleFound(triple[0].Item!.GetFinalId());
        MatchPulse.Play();
        foreach (var slot in triple)
        {
            slot.Item!.OnMatch();
            slot.Item = null;
        }

        MatchLevel.PayMatch(Position);
        MatchLevel.CheckWin();
    }

    private void OnUnlockAdWatched(bool isRewarded)
    {
        if (isRewarded)
        {
            DailyQuestManager.InstanceOrNull?.AddValue(TypeQuest.WatchAds, 1);
        }

        // Matches may have opened the shelf, or the board may have gone, while the ad ran, so the
        // state is tested again; the quest counts the ad regardless.
        if (isRewarded && IsLocked && !IsDestroyed)
        {
            SetLockTurns(0);
            Level.CheckMatch();
        }
    }

    private void SetLockTurns(int turns)
    {
        m_LockTurn = turns;
        m_Lock?.Show(turns);
        if (IsLocked)
        {
            return;
        }

        // Reached only at zero turns. Front and queued items carry their own lock flag from when
        // they were dealt, so both rows must be released here.
        AudioManager.Instance.Play(AudioEnum.UnlockShelf, unstoppable: true);
        foreach (var slot in SlotList)
        {
            slot.Item?.SetLock(false);
            slot.QueueItem?.SetLock(false);
        }
    }
}
