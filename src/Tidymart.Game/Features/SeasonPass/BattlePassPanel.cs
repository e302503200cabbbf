/*
 * Plays the ladder from the position last shown to the current one. OnOpen loads both, draws the
 * earlier one and blocks input; OnOpenDone then scrolls, counts the keys up, fills the completed
 * rows and lifts the block. Both positions are held in fields because the saved earlier one is
 * overwritten at once, so the play must read the fields and not the save.
 */
using Tidymart.Game.Core;
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Core.Popups;

namespace Tidymart.Game.Features.SeasonPass;

/// <summary>The ladder of the season pass. Each opening plays the progress made since the last one.</summary>
public sealed partial class BattlePassPanel : BasePopUp
{
    private const float ClockSeconds = 0.2f;
    private const float FocusSpeed = 3.5f;
    private const float HighlightDelaySeconds = 0.3f;
    private const float SecondsPerKey = 0.3f;
    private const float SecondsPerTier = 0.3f;
    private const float LongestPlaySeconds = 5;

    private readonly BattlePassSO m_Config = BattlePassSO.Instance;
    private BPRewardData m_PreviousData;
    private BPRewardData m_CurrentData;
    private Tween? m_Scrolling;

    private bool IsNewKeyData => BattlePassUtils.IsNewData(m_PreviousData, m_CurrentData);

    public override void OnOpen()
    {
        Wait.Repeat(0, ClockSeconds, WriteClock).RealTime();
        SetupData();
        SetupItem();
        ShowKeys(m_PreviousData.index, m_PreviousData.progress);
        m_Block.Active = true;
        OpenFb.Play();
    }

    public override void OnOpenDone() => PlayProgressAsync().Forget();

    private void WriteClock() => m_Clock.Text = BattlePassManager.Instance.GetTimeText(checkState: false);

    private void SetupData()
    {
        (m_PreviousData, m_CurrentData) = (BattlePassUtils.LoadPreviousReward(), BattlePassUtils.LoadCurrentReward());
        if (IsNewKeyData)
        {
            // Marked as shown before it plays, so that an interrupted play is not repeated at the
            // next opening.
            BattlePassUtils.SavePreviousReward(m_CurrentData);
        }

        var bank = BattlePassUtils.LoadCurrentOverload();
        if (BattlePassUtils.LoadOverload() && bank > BattlePassUtils.LoadPreviousOverload())
        {
            BattlePassUtils.SavePreviousOverload(bank);
        }
    }

    private void SetupItem()
    {
        // Counts from the very start: at index 3, rows 0 to 2 are passed and row 3 is current. A
        // full last tier adds one, so that every row is passed and none is current.
        var passed = m_Config.AmountClaimed(default(BPRewardData), m_PreviousData);
        foreach (var (i, row) in m_Rows.Index())
        {
            Action look = i < passed ? row.SetPass : i == passed ? row.SetCurrent : row.SetLocked;
            look();
        }

        m_Scroll.Progress = m_Config.ShareOf(m_PreviousData.index);
    }

    private void ShowKeys(int index, float keys)
    {
        m_Config.Show(m_KeyBar, index, keys);
        m_KeyIndex.Text = index + 1;
    }

    private async Task PlayProgressAsync()
    {
        ScrollTo(m_PreviousData.index, FocusSpeed);
        if (!m_Config.IsFull(m_PreviousData))
        {
            await m_Rows[m_PreviousData.index].PlayBarEffect(HighlightDelaySeconds);
            await KeyHandle();
        }

        m_Block.Active = false;
    }

    private async Task KeyHandle()
    {
        if (!IsNewKeyData)
        {
            return;
        }

        // 10 keys take 3 seconds; from 17 keys on, the limit of 5 seconds applies.
        var seconds = Math.Min(m_Config.Distance(m_PreviousData, m_CurrentData) * SecondsPerKey, LongestPlaySeconds);
        await m_Config.CountUp(this, m_PreviousData, m_CurrentData, seconds, ShowKeys, Ring).RealTime();
        if (m_Config.IsNewReward(m_PreviousData, m_CurrentData))
        {
            await m_Rows[m_PreviousData.index].StopBarEffect();
            await MoveToCurrentReward();
        }

        static void Ring(int tier) => AudioManager.Instance.Play(AudioEnum.BellCogratulation);
    }

    private async Task MoveToCurrentReward()
    {
        var fillSeconds = SecondsPerTier;
        // Skipped when only the last tier has filled, as tiers would then be 0 and the speed
        // infinite. A gain of 20 tiers gets 5 / 20 = 0.25 seconds for each, and a speed of 1 / 5.
        if (BattlePassSO.IsNextReward(m_PreviousData, m_CurrentData))
        {
            var tiers = m_CurrentData.index - m_PreviousData.index;
            fillSeconds = Math.Min(SecondsPerTier, LongestPlaySeconds / tiers);
            ScrollTo(m_CurrentData.index, 1 / (tiers * fillSeconds));
        }

        // Going from index 3 to 6 fills rows 3, 4 and 5, one after another; a ladder that is now
        // full adds its last row.
        foreach (var row in m_Rows.GetRange(m_PreviousData.index, m_Config.AmountClaimed(m_PreviousData, m_CurrentData)))
        {
            await row.Progress(fillSeconds);
        }

        if (!m_Config.IsFull(m_CurrentData))
        {
            m_Rows[m_CurrentData.index].SetCurrent();
            await m_Rows[m_CurrentData.index].PlayBarEffect(0);
        }
    }

    private void ScrollTo(int tier, float speed)
    {
        // The scroll that starts the play is not awaited, so it may still be running when the next
        // one begins.
        m_Scrolling?.Kill();
        m_Scrolling = m_Scroll.FocusOnItemRoutine(m_Rows[tier], speed);
    }
}
