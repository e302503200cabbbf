namespace Tidymart.Game.Features.Quests;

/// <summary>The row of one quest. It moves to the top while it can be claimed, and to the bottom afterwards.</summary>
public sealed partial class DailyQuestItem : Node
{
    private const float MoveSeconds = 0.3f;

    /// <summary>
    /// How long a row that has moved still takes no tap, lest one meant for the row that stood there land on it.
    /// </summary>
    private const float SettleSeconds = 0.3f;

    private const float SetupSeconds = 0.5f;
    private const float SetupDelaySeconds = 0.3f;
    private const float RefreshSeconds = 0.3f;
    private const float TickDelaySeconds = 0.2f;
    private const float TickSeconds = 0.35f;

    private DailyQuestObject? m_Quest;
    private Tween? m_Settling;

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
            ShowState(quest, SetupDelaySeconds, slides: false);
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

    /// <summary>
    /// Keeps the letters of a title of two lines as far from the top of the card as from the bar, whichever language hangs
    /// letters below its lines; one line keeps its place in the middle of its box.
    /// </summary>
    protected override void OnLateUpdate()
    {
        var y = m_Description.LineCount == 2 && m_Description.InkBounds is { } ink ? TitleRoomMiddle - ink.Centre.Y : TitleY;
        m_Description.Offset = m_Description.Offset with { Y = y };
    }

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

    private void ShowState(DailyQuestObject quest, float tickDelay, bool slides = true)
    {
        (m_GoButton.Active, m_ClaimButton.Active) = (!quest.IsDone, quest.CanClaim);
        m_Surface.Recolour(quest.CanClaim ? Theme.Yellow : quest.Claimed ? Theme.Sand : Theme.Paper);
        m_Tick.KillTweens();
        (m_Tick.Scale, m_Tick.Active) = (Vector2.Zero, quest.Claimed);
        if (quest.Claimed)
        {
            m_Tick.ScaleTo(1, TickSeconds).Eased(Ease.OutBack).After(tickDelay);
            MoveInList(BringToFront, slides);
        }
        else if (quest.IsDone)
        {
            MoveInList(() => SiblingIndex = 0, slides);
        }
    }

    /// <summary>Lets every row that the move displaces slide from where it stood to its new place.</summary>
    private void MoveInList(Action move, bool slides)
    {
        List<(DailyQuestItem Row, Vector2 From)> rows = slides && Parent is { } list
            ? [.. list.Children.OfType<DailyQuestItem>().Where(row => row.Active).Select(row => (row, row.LocalPosition))]
            : [];
        move();
        foreach (var (row, from) in rows)
        {
            row.SlideFrom(from);
        }
    }

    private void SlideFrom(Vector2 from)
    {
        if (from == LocalPosition)
        {
            return;
        }

        LocalPosition = from;
        this.SlideTo(Vector2.Zero, MoveSeconds).Eased(Ease.OutSine);
        Interactable = false;
        m_Settling?.Kill();
        m_Settling = Wait.Call(MoveSeconds + SettleSeconds, () => Interactable = true);
    }
}
