using Tidymart.Game.Board.Dealing;
using Tidymart.Game.Core;
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Data.Cloud;
using Tidymart.Game.Features.TreasureHunt;
using Tidymart.Game.Flow;
using Tidymart.Game.Flow.InGame;
using Tidymart.Game.Flow.Prepare;
using Tidymart.Game.Flow.Revive;
using Tidymart.Game.Levels.Skills;

namespace Tidymart.Game.Levels;

// Losing, reviving, giving up and quitting. A loss takes the heart and the streak at once, and a revive gives them back.
public sealed partial class Level
{
    /// <summary>How long a loss waits before it is booked, for the last item on its way to land and win the level.</summary>
    public const float LossDelaySeconds = 1;

    private const int RevivesPerPlay = 2;

    private int m_LoseTime;
    private bool m_IsHeartTaken;
    private bool m_IsLossReported;

    /// <summary>The win streak just before the last loss.</summary>
    public int PreStreak { get; private set; }

    /// <summary>The hearts just before the last loss.</summary>
    public int PreHeart { get; private set; }

    /// <summary>The revive that the present loss offers; null in play and after the final loss.</summary>
    public ReviveOffer? Offer { get; private set; }

    public void OnOutOfTimeLevel() => LoseAsync(isOutOfTime: true).Forget();

    public void OnOutOfSpace() => LoseAsync(isOutOfTime: false).Forget();

    /// <summary>Returns to play, with what the <see cref="ReviveOffer"/> of this code grants.</summary>
    public void OnRevive(int code)
    {
        if (GameHandle.State != GameState.Lose)
        {
            return;
        }

        Offer = null;
        ReleaseTouch();
        UI.SetTimeOver(false);
        UI.Mascot.MascotState = MascotState.Idle;
        UI.OnStateRevive();
        RefundLoss();
        GameHandle.Revive();
        m_LoseCountdown = StuckSeconds;
        if (ReviveOffer.ByCode(code) is { } offer)
        {
            Grant(offer);
            LevelReports.Revived(code);
        }
    }

    /// <summary>Makes the loss final.</summary>
    public void OnRejectRevive()
    {
        Broadcast(NormalEventName.LoseGame);
        ReportLoss();
    }

    /// <summary>Reports leaving as a loss, if play had begun and its end is still unreported.</summary>
    public void ReportQuit()
    {
        if (IsStarted && GameHandle.State != GameState.Win && !m_IsLossReported)
        {
            ReportLoss();
        }
    }

    /// <summary>The seconds played, as reports give them.</summary>
    public int GetTimePlay() => LevelReports.Duration(GameHandle.TimePlay);

    protected override void OnApplicationQuit()
    {
        Log.Info($"Application ending after {Time.RealSeconds:0.##} seconds");
        ReportQuit();
    }

    private static void SaveStreak(int streak)
    {
        Player.LevelPlay.winstreak = streak;
        Player.Module<LevelPlayData>().WriteData(upload: true);
        CloudDocumentManager.Instance.UpdateCustom(new Dictionary<string, object> { [CloudFields.WinStreak] = streak });
    }

    private static void OfferRevive(ReviveOffer offer)
    {
        var panel = GameManager.Instance.ShowFeature<RevivePanel>(forceOpen: false);
        panel.ReviveCode = offer.Code;
        panel.OnOpen();
    }

    private async Task ReallyLose()
    {
        if (TreasureHuntMgr.Instance.IsJoined())
        {
            await TreasureHuntMgr.Instance.GiveUpAsync(this, OnRejectRevive, isFinal: true);
        }

        GameManager.Instance.ShowFeature<PreparePanel>();
    }

    private async Task LoseAsync(bool isOutOfTime)
    {
        if (IsOver)
        {
            return;
        }

        LevelReports.Lost();
        UI.OnLose();
        HoldTouch();
        GameHandle.State = GameState.Lose;
        if (isOutOfTime)
        {
            UI.Mascot.MascotState = MascotState.Lose;
        }

        await Wait.Seconds(LossDelaySeconds);

        // The last item may have been on its way when the time ran out.
        if (WinIfEmpty() || IsBuilder)
        {
            return;
        }

        Offer = ChooseOffer(isOutOfTime);
        OnLose();

        // Only now, since the panel shows the streak that this loss has taken.
        if (Offer is { } offer)
        {
            OfferRevive(offer);
        }
        else
        {
            await ReallyLose();
        }
    }

    /// <summary>The offer for the loss that is about to be booked; null when no revive is left.</summary>
    private ReviveOffer? ChooseOffer(bool isOutOfTime) => m_LoseTime >= RevivesPerPlay ? null
        : isOutOfTime ? ReviveOffer.OutOfTime(isFirst: m_LoseTime == 0, ItemHandle.ItemsLeft / ItemHandle.MatchSize)
        : ReviveOffer.OutOfSpace(isFirst: m_LoseTime == 0, hasFreeSlot: ShelfHandle.FrontEmptySlotCount > 0);

    private void OnLose()
    {
        AudioManager.Instance.Play(AudioEnum.Lose);
        m_LoseTime++;
        (PreStreak, PreHeart) = (Player.LevelPlay.winstreak, Player.LevelPlay.heart);
        SaveStreak(0);
        LevelManager.Instance.AddHeart(-1);
        m_IsHeartTaken = Player.LevelPlay.heart < PreHeart;
    }

    private void RefundLoss()
    {
        // Unlimited lives cost no heart, so there may be none to give back.
        if (m_IsHeartTaken)
        {
            m_IsHeartTaken = false;
            LevelManager.Instance.AddHeart(1);
        }

        SaveStreak(PreStreak);
    }

    private void Grant(ReviveOffer offer)
    {
        GameHandle.TimeLeft = offer.Seconds + (offer.IsOutOfTime ? 0 : GameHandle.TimeLeft);
        if (WinIfEmpty())
        {
            return;
        }

        if (offer.Skill is { } skill)
        {
            SkillManager.Instance.OnUseSkill(skill, isTut: false, minus: 0);
        }

        // A shuffle has the board by now, and checks it when it is done.
        CheckMatch();
    }

    private void ReportLoss()
    {
        m_IsLossReported = true;
        LevelReports.GivenUp(GetTimePlay());
    }
}
