using Tidymart.Game.Levels;
using Tidymart.Game.Levels.Skills;

namespace Tidymart.Game.Flow.Skills;

/// <summary>One skill's button: it shows the stock, and turns a tap into a use, a purchase or a notice.</summary>
public sealed partial class SkillButton : Node
{
    private const int UnlockNoticeCode = 6;
    private const float MarkSeconds = 0.2f;
    private const float MarkDelaySeconds = 0.15f;

    private SkillManager? m_SkillManager;
    private bool m_LevelBuilder;
    private bool m_IsStart;

    public SkillButton(SkillType type) => (Type, Name) = (type, $"{type}Skill");

    public SkillType Type { get; }

    public SkillButtonState State { get; private set; }

    /// <summary>Whether the player has yet to reach the level that unlocks the skill.</summary>
    public bool LevelLock { get; private set; }

    /// <summary>Whether the button is dimmed and takes no tap.</summary>
    public bool Lock
    {
        get;
        set
        {
            if (field != value)
            {
                (field, m_Button.Interactable) = (value, !value);
                m_Button.TintTo(value && !LevelLock ? Theme.Unavailable : Colour.White, MarkSeconds);
            }
        }
    }

    public bool IsDoneRecommend => !RecommendFb.IsPlaying && !FreeLabelFb.IsPlaying;

    public void Init(SkillManager skillManager)
    {
        m_LevelBuilder = Level.Instance.IsBuilder;
        LevelLock = !m_LevelBuilder && Player.LevelPlay.level < Type.UnlockLevel;
        ShowLevelLock();
        if (m_SkillManager is null)
        {
            m_SkillManager = skillManager;
            skillManager.m_OnChangeAmount += UpdateUI;
        }
    }

    /// <summary>From now on the button shows its stock.</summary>
    public void OnStartPlay()
    {
        m_IsStart = true;
        UpdateUI(Type);
    }

    public bool IsFree() => !m_LevelBuilder && Player.Skills.Free(Type);

    /// <param name="onlyFree">Whether a free use is pointed out by its label, in place of the whole button.</param>
    public void OnRecommend(bool isLoop, bool onlyFree) => Highlight(onlyFree && IsFree() ? FreeLabelFb : RecommendFb, isLoop);

    /// <summary>Points out the free use by its label.</summary>
    public void OnFree(bool isLoop) => Highlight(FreeLabelFb, isLoop);

    /// <summary>Lets the highlights end with their current pass.</summary>
    public void OnStopRecommend() => RecommendFb[Looper].Active = FreeLabelFb[Looper].Active = false;

    private void Highlight(EffectSequence highlight, bool isLoop)
    {
        if (!Lock)
        {
            (highlight[Looper].Active, highlight[Looper].Passes) = (true, isLoop ? Tween.Endless : HighlightPasses);
            highlight.Play();
        }
    }

    private void OnUse()
    {
        if (Lock || m_SkillManager is null)
        {
            return;
        }

        if (LevelLock)
        {
            Level.Instance.UI.PlayNotice(UnlockNoticeCode, Type.UnlockLevel, isForce: false);
        }
        else if (m_LevelBuilder || IsFree())
        {
            m_SkillManager.OnUseSkill(Type, isTut: false, minus: m_LevelBuilder ? 0 : -1);
        }
        else if (Player.Skills.Amount(Type) > 0)
        {
            CutHighlight();
            m_SkillManager.OnUseSkill(Type, isTut: false, minus: -1);
        }
        else
        {
            m_SkillManager.OnShowPurchase(Type);
        }
    }

    private void UpdateUI(SkillType type)
    {
        if (!m_IsStart || type != Type)
        {
            return;
        }

        var amount = Player.Skills.Amount(Type);
        var state = IsFree() ? SkillButtonState.Free
            : m_LevelBuilder || amount > 0 ? SkillButtonState.Available
            : SkillButtonState.Unavailable;
        if (state == SkillButtonState.Available)
        {
            m_Amount.Text = m_LevelBuilder ? Phrase.Raw("∞") : amount;
        }

        if (state != State)
        {
            // The old mark may still be waiting to grow.
            MarkOf(State)?.KillTweens();
            MarkOf(State)?.ScaleTo(0, MarkSeconds).Eased(Ease.InBack);
            MarkOf(state)?.ScaleTo(1, MarkSeconds).Eased(Ease.OutBack).After(MarkDelaySeconds);
            State = state;
        }
    }
}
