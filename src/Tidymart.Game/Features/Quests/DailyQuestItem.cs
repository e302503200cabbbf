namespace Tidymart.Game.Features.Quests;

/// <summary>The row of one quest. It moves to the top while it can be claimed, and to the bottom afterwards.</summary>
public sealed partial class DailyQuestItem : Node
{
    private const float SetupSeconds = 0.5f;
    private const float SetupDelaySeconds = 0.3f;
    private const float RefreshSeconds = 0.3f;
    private const float TickDelaySeconds = 0.2f;
    private const float TickSeconds = 0.35f;

    private DailyQuestObject? m_Quest;

    /// <summary>The row is named after the quest's kind, and hidden when there is no quest.</summary>
    public void Setup(DailyQuestObject? quest)
    {
        (m_Quest, Active) = (quest, quest is not null);
        if (quest is not null)
        {
            Name = $"{quest.Template.typeQuest}";
            m_Reward.Show(quest.Template.RewardIcon, quest.Template.rewardAmount);
            m_Description.Text = quest.Template.Description;
            ShowProgress(quest, SetupSeconds, SetupDelaySeconds);
            ShowState(quest, SetupDelaySeconds);
        }
    }

    public void Refresh(TypeQuest kind)
    {
        if (m_Quest?.Template.typeQuest == kind)
        {
            ShowProgress(m_Quest, RefreshSeconds, delay: 0);
            ShowState(m_Quest, TickDelaySeconds);
        }
    }

    public void GoButton() => m_Quest?.GO();

    public void ClaimButton() => Claim(TickDelaySeconds);

    /// <summary>For developers: claims with a quicker tick.</summary>
    public void Test() => Claim(TickDelaySeconds / 2);

    private void Claim(float tickDelay)
    {
        if (m_Quest is not null)
        {
            m_Quest.Claim(Position);
            ShowState(m_Quest, tickDelay);
        }
    }

    private void ShowProgress(DailyQuestObject quest, float seconds, float delay)
    {
        m_Progress.Text = Phrase.Raw(quest.ProgressInfo);
        m_Progress.Bar.KillTweens();
        m_Progress.Bar.FillTo(quest.Progress, seconds).After(delay);
    }

    private void ShowState(DailyQuestObject quest, float tickDelay)
    {
        (m_GoButton.Active, m_ClaimButton.Active) = (!quest.IsDone, quest.CanClaim);
        m_Surface.Recolour(quest.CanClaim ? Theme.Yellow : quest.Claimed ? Theme.Sand : Theme.Paper);
        m_Tick.KillTweens();
        (m_Tick.Scale, m_Tick.Active) = (Vector2.Zero, quest.Claimed);
        if (quest.Claimed)
        {
            m_Tick.ScaleTo(1, TickSeconds).Eased(Ease.OutBack).After(tickDelay);
            BringToFront();
        }
        else if (quest.IsDone)
        {
            SiblingIndex = 0;
        }
    }
}
