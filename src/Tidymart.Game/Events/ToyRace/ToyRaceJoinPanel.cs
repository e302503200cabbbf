/*
 * Plays the pilots' progress on the track and then shows the player what to do next. The Setup
 * methods seat the pilots; a fresh race then flies the rivals in, and otherwise Replay flies each
 * lane from its cached score to its present one. Both paths wait for the longest lane and end in
 * ShowOutcome, which offers play, a claim or a way on. If the race finishes during a replay,
 * ChangeToFinished only notes it, and ShowOutcome starts a second replay.
 */
using Tidymart.Game.Events.Screens;

namespace Tidymart.Game.Events.ToyRace;

/// <summary>The track of the toy race. Each opening replays what has happened since the last one.</summary>
public sealed partial class ToyRaceJoinPanel() : GameEventJoinPanel(ToyRaceLook.Look)
{
    private const float ArrivalGapSeconds = 0.2f;
    private const float OpeningDelaySeconds = 0.3f;
    private const float OpeningGapSeconds = 0.1f;
    private const float EndingDelaySeconds = 0.1f;
    private const float EndingGapSeconds = 0.2f;

    /// <summary>Whether the player has crossed the line or the race has ended.</summary>
    private bool m_MainFinished;

    /// <summary>Whether the race ended during a replay, and its end is still to be shown.</summary>
    private bool m_IsEventFinished;

    /// <summary>
    /// The pending call to ShowOutcome, kept so that a new replay can cancel it.
    /// </summary>
    private Tween? m_Ending;

    public bool PlayingAnimation { get; private set; }

    private ToyRaceController Race => (ToyRaceController)Controller;

    public override void SetupPlaying()
    {
        SeatPilots();
        // The flag alone is not enough: once anyone has scored, there is progress to replay
        // instead of a line-up at the start.
        var isFirstTime = ToyRaceUtils.IsFirstTimeJoin.Value && Race.IsAllBegin();
        ToyRaceUtils.IsFirstTimeJoin.Value = false;
        if (isFirstTime)
        {
            SetupPlayingFirstTime();
        }
        else
        {
            Replay(OpeningDelaySeconds, OpeningGapSeconds);
        }
    }

    public override void SetupFinished()
    {
        SeatPilots();
        Replay(OpeningDelaySeconds, OpeningGapSeconds);
    }

    public override void ChangeToFinished()
    {
        // This also clears the flag when ShowOutcome calls back after a replay, so the ending is
        // replayed once.
        m_IsEventFinished = PlayingAnimation;
        if (!PlayingAnimation)
        {
            SetupPlayingToFinished();
        }
    }

    private void SeatPilots()
    {
        foreach (var (lane, _, data) in Race.GetListPlayer())
        {
            // The cached score is shown, not the present one, because the flight has yet to make
            // up the difference.
            m_PlayerItems[lane].PlayerSet(data, ToyRaceUtils.CachePlayer(lane).Value);
        }
    }

    private void SetupPlayingToFinished()
    {
        ClosePreviews();
        Replay(EndingDelaySeconds, EndingGapSeconds);
    }

    private void SetupPlayingFirstTime()
    {
        var duration = 0f;
        foreach (var (lane, item) in m_PlayerItems.Index())
        {
            item.BaseSet(place: lane + 1);
            duration = Math.Max(duration, item.PlayerStartAnimation(lane * ArrivalGapSeconds));
        }

        // PlayingAnimation stays false here, so a race that ends during the line-up goes straight
        // to a replay, which cancels this call.
        m_Ending = Wait.Call(duration, ShowOutcome);
    }

    private void Replay(float firstDelay, float gapSeconds)
    {
        // Without this, an outcome still pending from before would bring up its buttons in the
        // middle of the new replay.
        m_Ending?.Kill();
        (PlayButton.Active, ContinueButton.Active, m_Notice.Active) = (false, false, false);
        var (duration, previousFinish) = (0f, 0f);
        foreach (var (ahead, (lane, _, data)) in Race.GetListPlayer().Index())
        {
            // When the race is over everyone is finished, even a pilot who has not crossed the
            // line.
            var isFinished = ToyRaceUtils.HasCrossed(data.score) || Race.EventState == GameEventState.Finish;
            if (data.isMain)
            {
                (m_MainFinished, FinalRank) = (isFinished, ahead + 1);
            }

            var (item, cache) = (m_PlayerItems[lane], ToyRaceUtils.CachePlayer(lane));
            // Beyond the prize places there is no frame and the lane gets null, which makes a
            // finished pilot's cat lose.
            item.BaseSet(ahead + 1, isFinished, m_ClaimFrames.ElementAtOrDefault(ahead));
            // Passing on the finish ahead keeps arrivals in order: if that is at 5.7 seconds and
            // this flight needs 3.9, it starts no earlier than 1.9 and ends at 5.8.
            var end = item.PlayerAnimation(cache.Value, data.score, firstDelay + (ahead * gapSeconds), previousFinish);
            // Saved as soon as the flight is set up, so a second replay starts from this score and
            // does not repeat the flight.
            cache.Value = data.score;
            // An end of 0 means that the lane had nothing to fly, so the time of the finisher
            // ahead still holds for the next.
            previousFinish = isFinished && end > 0 ? end : previousFinish;
            duration = Math.Max(duration, end);
        }

        PlayingAnimation = true;
        if (duration > 0)
        {
            m_Ending = Wait.Call(duration, ShowOutcome);
        }
        else
        {
            ShowOutcome();
        }
    }

    private void ShowOutcome()
    {
        // Must come before ChangeToFinished, which would otherwise put the ending off again with
        // no replay left to bring it back.
        PlayingAnimation = false;
        if (m_IsEventFinished)
        {
            ChangeToFinished();
            return;
        }

        SetNoti();
        if (!m_MainFinished)
        {
            PlayButton.PopIn();
        }
        else if (HasPrizePlace)
        {
            Celebrate();
        }
        else
        {
            ContinueButton.PopIn();
        }
    }

    private void SetNoti()
    {
        m_NoticeText.Text = (m_MainFinished, HasPrizePlace) switch
        {
            (false, _) => "Win levels to fly ahead!",
            (true, true) => Phrase.Of("You finished #{rank}! Claim your prize!", ("rank", FinalRank)),
            (true, false) => "No prize this time. Try again!",
        };
        m_Notice.PopIn();
    }

    /// <summary>A prize that is not claimed waits; a race without one is over when its result has been seen.</summary>
    private void Exit()
    {
        if (m_MainFinished && !HasPrizePlace)
        {
            Continue();
        }
        else
        {
            OnCloseDone();
        }
    }

    private void Claim()
    {
        if (m_MainFinished && HasPrizePlace)
        {
            // What is left of a replay must not look at the race again once that has been cleared.
            m_IsEventFinished = false;
            // Ranks count from 1 and frames from 0, so rank 2 claims the chest at index 1.
            ClaimPrize(m_ClaimFrames[FinalRank - 1].Chest);
        }
    }
}
