/*
 * Sets up the map in OnCreate: it picks the island to stand on, hides the ones before it, fills it
 * with avatars, writes the player and level counts and starts the countdown. Half a second after
 * the map has opened, PlayPendingShow is called to play what is waiting; closing the map cancels
 * that call and informs TreasureHuntMgr. Pressing an island or the reward button brings up the
 * same info popup, which is moved to whatever was pressed.
 */
using Tidymart.Game.Core;
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Core.Displays;
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Flow;

namespace Tidymart.Game.Features.TreasureHunt;

/// <summary>
/// The map of the hunt, which may open over a paused level and so runs on real time. This file loads it and tells the
/// standing; another plays the joining and the rounds.
/// </summary>
public sealed partial class TreasureHuntUI : BasePopUp
{
    private const int MAX_AVATAR_NUM = 25;
    private const float RivalScale = 0.75f;
    private const int StartingCrowdHalfWidth = 120;
    private const float PendingShowDelaySeconds = 0.5f;
    private const float InfoLift = 100;
    private const float InfoEdgeX = 530;
    private const float InfoFadeSeconds = 0.25f;
    private const float InfoLingerSeconds = 0.1f;

    private readonly TreasureHuntMgr m_Hunt = TreasureHuntMgr.Instance;
    private readonly List<Avatar> m_OtherAvatars = [];
    private Avatar m_MyAvatar = null!;

    /// <summary>The island on which the avatars stand.</summary>
    private int m_CurProgress;
    private Tween? m_InfoHiding;

    private TreasureHuntData Data => m_Hunt.Data;

    /// <summary>
    /// Either sign is enough, so a completed hunt counts as a win to show even when the manager's
    /// flag is off.
    /// </summary>
    private bool HasWinToShow => m_Hunt.isWinning || Data.state == TreasureHuntState.COMPLETE;

    private bool HasLossToShow => m_Hunt.isLosing || Data.state == TreasureHuntState.LOSE;

    public static Phrase GetCurrentPlayerStr(long num) => Phrase.Raw($"{num}/{TreasureHuntConst.NUM_PLAYER}");

    public override void OnOpen()
    {
        base.OnOpen();
        AudioManager.Instance.Play(AudioEnum.SkyIslandEnter);
    }

    public override void OnOpenDone()
    {
        base.OnOpenDone();
        m_Show = Wait.Call(PendingShowDelaySeconds, PlayPendingShow).RealTime();
    }

    public override void OnClose()
    {
        // A map closed within the half second must not start its show afterwards.
        m_Show?.Kill();
        m_Hunt.isShowing = false;
        m_Hunt.OnCloseUI();
        PlayClose();
    }

    public void ShowIslandInfo(int idx)
    {
        AudioManager.Instance.Play(AudioEnum.ButtonTap);
        ShowInfoPopup(
            idx == m_CurProgress ? Phrase.Of("TreasureHuntPlayerLeft", ("amount", Data.numPlayerLeft)) : "TreasureHuntIslandInfo",
            m_Islands[idx]);
    }

    public void ShowRewardInfo() => ShowInfoPopup("TreasureHuntRewardInfo", m_RewardButton);

    public void HideInfoPopup() => m_InfoPopup.Active = false;

    /// <summary>
    /// Waits 0.1 real seconds and keeps the tween, so that ShowInfoPopup can cancel it. Whichever
    /// island is released, the one popup goes.
    /// </summary>
    public void HideInfoPopup(int idx) => m_InfoHiding = Wait.Call(InfoLingerSeconds, HideInfoPopup).RealTime();

    protected override void OnCreate()
    {
        m_RewardButton.SetTouchDownCallback(ShowRewardInfo);
        m_RewardButton.SetTouchUpCallback(HideInfoPopup);
        // While a win is pending the avatars stand one island back: progress 3 gives 2, so islands
        // 0 and 1 are hidden and the level label starts at 2. Max keeps progress 0 from giving
        // index -1.
        m_CurProgress = Math.Max(Data.curProgress - (HasWinToShow ? 1 : 0), 0);
        foreach (var (i, island) in m_Islands.Index())
        {
            island.SetShowInfoCallback(ShowIslandInfo, HideInfoPopup);
            island.Active = i >= m_CurProgress;
            if (i != m_CurProgress)
            {
                island.RestartAnim();
            }
        }

        LoadAvatars();

        // As it was before the round that is about to be played, so as not to give that away.
        ShowStanding(ShownPlayers(), m_CurProgress);
        Add(new DeviceCountdown(UpdateRemainTime, OnTimeOut)).RunUntil(m_Hunt.End);
    }

    private static void ShowTutorial() => GameManager.Instance.ShowFeature<TreasureHuntTutorial>();

    private int ShownPlayers() => HasWinToShow || HasLossToShow ? Data.PreviousRoundUserAmount : Data.numPlayerLeft;

    private void LoadAvatars()
    {
        var deck = m_Islands[m_CurProgress].GetAvatarContainerBone();
        // The cap limits the rivals drawn, not the count told: with 60 players to show, 25 rivals
        // are added while the label still says 60.
        for (var number = 1; number <= Math.Min(MAX_AVATAR_NUM, ShownPlayers()); number++)
        {
            var avatar = deck.Add(Avatar.OfRival(number, m_TmpContainer).Scaled(RivalScale));
            avatar.Offset = m_CurProgress == 0 ? Avatar.DrawPlace(StartingCrowdHalfWidth) : Avatar.DrawPlace();
            m_OtherAvatars.Add(avatar);
        }

        m_MyAvatar = deck.Add(Avatar.OfPlayer(m_TmpContainer));
    }

    private void ShowStanding(int players, int levels)
    {
        m_PlayerText.Text = GetCurrentPlayerStr(players);
        m_LevelText.Text = Phrase.Raw($"{levels}/{TreasureHuntConst.REQUIRED}");
    }

    private void UpdateRemainTime(TimeSpan left) =>
        m_RemainTime.Text = Phrase.Raw(StringUtility.ConvertIntToTimeStr(left.TotalSeconds));

    /// <summary>A hunt that was finished in time is not lost by claiming it late.</summary>
    private void OnTimeOut()
    {
        m_RemainTime.Active = false;
        if (Data.state != TreasureHuntState.COMPLETE)
        {
            ShowLoseInfo();
        }
    }

    private void ShowLoseInfo() => (m_NormalInfo.Active, m_RemainTime.Active, m_LoseInfo.Active) = (false, false, true);

    private void ShowInfoPopup(Phrase message, Node subject)
    {
        // A hide left over from an island released a moment ago would otherwise close the popup
        // that is opening now.
        m_InfoHiding?.Kill();
        (m_InfoMessage.Text, m_InfoPopup.Active) = (message, true);
        // Keeps the popup's sides within 530 of the centre. At a width of 400 reach is 330, so a
        // subject at X 450 puts the popup at 330 and its tail 120 to the right, still in line with
        // the subject.
        var reach = InfoEdgeX - (m_InfoPopup.Size.X / 2);
        var x = Math.Max(Math.Min(subject.Offset.X, reach), -reach);
        m_InfoPopup.At(x, subject.Offset.Y + InfoLift).Faded(0).FadeTo(1, InfoFadeSeconds).RealTime();
        m_InfoPopup.Tail.Offset = m_InfoPopup.Tail.Offset with { X = subject.Offset.X - x };
    }
}
