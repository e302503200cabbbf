namespace Tidymart.Game.Core.Popups;

/// <summary>A tooltip: a bubble round some content that points at a place for three seconds.</summary>
public sealed class NoticeMiniPopUp(Node content, bool pointsUp = false) : Component
{
    private const float ShowSeconds = 3;
    private const float ScaleSeconds = 0.4f;

    private readonly Bubble m_Target = new Bubble(pointsUp).With(content).Scaled(0);
    private float m_TimeShow;

    public bool IsShow { get; private set; }

    /// <summary>Shows the bubble at a world position; when it is up already, only its time starts again.</summary>
    public void OnShow(Vector2 worldPos)
    {
        m_TimeShow = ShowSeconds;
        if (!IsShow)
        {
            IsShow = true;
            m_Target.KillTweens();
            m_Target.Position = worldPos;
            m_Target.ScaleTo(1, ScaleSeconds).Eased(Ease.OutBack);
        }
    }

    public void OnHide()
    {
        if (IsShow)
        {
            IsShow = false;
            m_Target.KillTweens();
            m_Target.ScaleTo(0, ScaleSeconds).Eased(Ease.InBack);
        }
    }

    protected override Node Layout() => m_Target;

    protected override void OnUpdate()
    {
        if (m_TimeShow > 0)
        {
            m_TimeShow -= Time.Delta;
        }
        else
        {
            OnHide();
        }
    }
}
