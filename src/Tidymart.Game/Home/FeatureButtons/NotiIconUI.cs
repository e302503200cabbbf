namespace Tidymart.Game.Home.FeatureButtons;

/// <summary>The badge at a button's corner: nothing, a still padlock or a pulsing exclamation mark.</summary>
public sealed class NotiIconUI : Node
{
    private const float Side = 56;
    private const float SwellSeconds = 0.35f;

    private readonly Image m_Icon = new Image().Sized(Side).Hidden().Named("Notice");
    private Tween? m_Notice;

    public NotiIcon NotiIcon
    {
        get;
        set
        {
            field = value;
            UpdateDisplay();
        }
    }

    /// <summary>Shows the exclamation mark, or nothing.</summary>
    public void Show(bool hasNews) => NotiIcon = hasNews ? NotiIcon.Notice : NotiIcon.None;

    public void TurnOff() => NotiIcon = NotiIcon.None;

    public void UpdateDisplay()
    {
        StopPulse();
        m_Icon.Active = NotiIcon != NotiIcon.None;
        m_Icon.Picture = NotiIcon == NotiIcon.Locked ? "icons/lock" : "icons/alert";
        if (NotiIcon == NotiIcon.Notice)
        {
            PlayNoticeAnimation();
        }
    }

    public void PlayNoticeAnimation()
    {
        StopPulse();
        if (IsActiveInHierarchy)
        {
            m_Notice = new Sequence(this)
                .Append(m_Icon.ScaleTo(1.2f, SwellSeconds).Eased(Ease.OutBack))
                .Join(m_Icon.Rock(18, SwellSeconds, swings: 5))
                .Append(m_Icon.ScaleTo(1, 0.15f).Eased(Ease.InOutQuad))
                .Pause(1)
                .Loop()
                .RealTime();
        }
    }

    protected override Node Layout() => m_Icon;

    /// <summary>A badge that was set while its page was out of sight has no pulse yet.</summary>
    protected override void OnEnable() => UpdateDisplay();

    private void StopPulse()
    {
        m_Notice?.Kill();
        m_Icon.Scaled(1).Rotated(0);
    }
}
