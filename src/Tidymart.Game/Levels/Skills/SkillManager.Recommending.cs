using Tidymart.Game.Flow.InGame;
using Tidymart.Game.Flow.Skills;
using Tidymart.Game.Levels.Scoring;

namespace Tidymart.Game.Levels.Skills;

// Which buttons call for attention, and which skill the banner describes. The game handle says when.
public sealed partial class SkillManager
{
    private static readonly SkillType[] s_Rotation = [SkillType.Transform, SkillType.Shuffle, SkillType.Hint];

    private SkillType m_CurrentRecommend = SkillType.Transform;
    private SkillButton? m_RecommendButton;
    private bool m_IsRecommendingSkill;

    /// <summary>Recommends the next skill in turn.</summary>
    public void OnRecommend(bool isLoop)
    {
        Recommend(NextInRotation(), isLoop);
        Log.Info($"Recommend - Next type - {m_CurrentRecommend}");
    }

    /// <summary>Is asked for in every step once time is short, and so leaves a highlight alone that is already playing.</summary>
    public void OnRecommendTimeStop(bool isLoop)
    {
        var isShowing = m_CurrentRecommend == SkillType.TimeStop && m_RecommendButton is { IsDoneRecommend: false };
        if (m_RecommendButton is null || !(isShowing || ButtonOf(SkillType.TimeStop).LevelLock))
        {
            Recommend(SkillType.TimeStop, isLoop);
        }
    }

    /// <summary>Highlights the free skills, or all if none is free, unless a single one is being recommended.</summary>
    public void OnRecommendAll(bool isLoop)
    {
        if (m_IsRecommendingSkill)
        {
            return;
        }

        var isAnyFree = Button.Any(button => button.IsFree());
        foreach (var button in Button.Where(button => !isAnyFree || button.IsFree()))
        {
            button.OnRecommend(isLoop, onlyFree: true);
        }
    }

    public void OnStopRecommend()
    {
        m_IsRecommendingSkill = false;
        foreach (var button in Button)
        {
            button.OnStopRecommend();
        }

        OnStopRecommendText();
    }

    public static void OnStopRecommendText() => InGamePanel.Instance.OnStopNoticeSkill();

    private void OnHintDue(SkillHint hint)
    {
        switch (hint)
        {
            case SkillHint.All: OnRecommendAll(isLoop: false); break;
            case SkillHint.AllLooping: OnRecommendAll(isLoop: true); break;
            case SkillHint.Next: OnRecommend(isLoop: true); break;
            case SkillHint.TimeStop: OnRecommendTimeStop(isLoop: true); break;
            case SkillHint.HideText: OnStopRecommendText(); break;
            case SkillHint.Stop: OnStopRecommend(); break;
        }
    }

    private void Recommend(SkillType type, bool isLoop)
    {
        m_RecommendButton?.OnStopRecommend();
        (m_IsRecommendingSkill, m_CurrentRecommend, m_RecommendButton) = (true, type, ButtonOf(type));
        m_RecommendButton.OnRecommend(isLoop, onlyFree: false);
        InGamePanel.Instance.OnNoticeSkill(type);
    }

    /// <summary>The next owned skill, else the next unlocked one. The time stop keeps its turn for good.</summary>
    private SkillType NextInRotation()
    {
        var current = Array.IndexOf(s_Rotation, m_CurrentRecommend);
        if (current < 0)
        {
            return m_CurrentRecommend;
        }

        var unlocked = Enumerable.Range(current + 1, s_Rotation.Length)
            .Select(index => s_Rotation[index % s_Rotation.Length])
            .Where(type => !ButtonOf(type).LevelLock)
            .ToList();
        return unlocked.Where(type => Player.Skills.Amount(type) > 0).Concat(unlocked).FirstOrDefault(m_CurrentRecommend);
    }
}
