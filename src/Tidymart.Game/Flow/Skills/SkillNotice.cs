namespace Tidymart.Game.Flow.Skills;

/// <summary>The banner that says what the recommended skill does.</summary>
public sealed partial class SkillNotice : Node
{
    private const float ChangeSeconds = 0.5f;

    private SkillType m_Type;
    private bool m_IsShow;
    private Tween? m_Change;

    /// <summary>The skill described. Writing it shows the banner, which first leaves if it describes another.</summary>
    public SkillType Type
    {
        get => m_Type;
        set
        {
            var isChange = m_IsShow && value != m_Type;
            m_Type = value;
            if (isChange)
            {
                Hide();
                m_Change = Wait.Call(ChangeSeconds, Show);
            }
            else
            {
                IsShow = true;
            }
        }
    }

    public bool IsShow
    {
        get => m_IsShow;
        set
        {
            if (m_IsShow == value)
            {
                return;
            }

            m_IsShow = value;
            if (value)
            {
                Show();
            }
            else
            {
                Hide();
            }
        }
    }

    public void OnButtonClose() => IsShow = false;

    private void Show()
    {
        var skill = ResourceSO.Instance.Of(m_Type);
        (m_Icon.Picture, m_Description.Text) = (skill.m_Icon, skill.m_Description);

        m_Frame.KillTweens();
        m_Frame.Active = true;
        m_Frame.ScaleTo(1, 0.4f).Eased(Ease.OutBack);
        m_Frame.FadeTo(1, 0.3f).Eased(Ease.InOutSine);
    }

    /// <summary>Also calls off a change that is waiting to bring the banner back.</summary>
    private void Hide()
    {
        m_Change?.Kill();
        m_Frame.KillTweens();
        m_Frame.ScaleTo(0, 0.3f).Eased(Ease.InBack).RealTime().Then(() => m_Frame.Active = false);
        m_Frame.FadeTo(0, 0.2f).Eased(Ease.InOutSine).RealTime();
    }
}
