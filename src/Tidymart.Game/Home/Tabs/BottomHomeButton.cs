/*
 * Draws one home tab and moves it between its open and closed looks. A tap opens the tab and
 * reports its kind through the callback, while other callers can open it without that report. Both
 * directions go through Change, which stops the running tweens and resizes the tab, before the
 * icon and the name get their new ones.
 */
using Tidymart.Game.Core.Controls;
using Tidymart.Game.Flow.Templates;

namespace Tidymart.Game.Home.Tabs;

/// <summary>A tab of the home screen. The open one is wider, lifts its icon and shows its name.</summary>
public sealed class BottomHomeButton : BaseButton
{
    /// <summary>
    /// One open tab and two closed ones fill the screen's width: 4/9 + 2 × 5/18 = 1. On a width of
    /// 1080 that is 480 + 300 + 300.
    /// </summary>
    private const float OpenWidthShare = 4f / 9;
    private const float ClosedWidthShare = 5f / 18;
    private const float OpenIconY = -40;
    private const float ClosedIconY = -95;
    private const float ClosedIconScale = 0.8f;
    private const float ResizeSeconds = 0.1f;

    private readonly Action<HomeButton> m_OnChosen;
    private readonly Image m_Picture;
    private readonly Node m_Icon;
    private readonly Label m_ButtonName;
    private Tween? m_Resize;

    public BottomHomeButton(HomeButton kind, Picture icon, Phrase title, Action<HomeButton> onChosen)
    {
        (Kind, Name, m_OnChosen) = (kind, $"{kind}Tab", onChosen);
        Size = SizeFor(ClosedWidthShare);
        m_Picture = new Image(icon).Sized(150);
        m_Icon = Add(new Node { m_Picture }.At(Anchors.Top, 0, ClosedIconY).Scaled(ClosedIconScale));
        m_ButtonName = Add(Texts.Box(title, Fonts.Medium, 420, 62).At(Anchors.Bottom, 0, 38).Scaled(0));
        Clicked += () => OnOpen(trigger: true);
    }

    public HomeButton Kind { get; }

    public bool IsOpen { get; private set; }

    private bool IsAvailable => Kind switch
    {
        HomeButton.Shop => HomePanel.CheckAvailableFeature(MajorFeature.SHOP),
        HomeButton.LeaderBoard => HomePanel.CheckAvailableFeature(MajorFeature.LEADERBOARD),
        _ => true,
    };

    /// <param name="trigger">True after a tap, which turns the page; after a swipe the tab only follows.</param>
    public void OnOpen(bool trigger)
    {
        // A tab whose feature is unavailable stays as it is, and its tap is not reported, so the
        // page does not turn.
        if (!IsAvailable)
        {
            return;
        }

        // Change must come before the tweens below, since it kills those on the icon and the name.
        Change(isOpen: true, OpenWidthShare, shift: 0);
        m_Icon.ScaleTo(1, 0.3f).Eased(Ease.OutBack).RealTime();
        m_Icon.SlideYTo(OpenIconY, 0.2f).Eased(Ease.OutBack).RealTime();
        m_ButtonName.ScaleTo(1, 0.3f).Eased(Ease.OutBack).After(0.1f).RealTime();
        if (trigger)
        {
            m_OnChosen(Kind);
        }
    }

    /// <param name="shift">How far the tab moves to the right, to make room for the open one.</param>
    public void OnClose(float shift = 0)
    {
        Change(isOpen: false, ClosedWidthShare, shift);
        m_Icon.ScaleTo(ClosedIconScale, 0.3f).Eased(Ease.InBack).RealTime();
        m_Icon.SlideYTo(ClosedIconY, 0.2f).Eased(Ease.InBack).RealTime();
        m_ButtonName.ScaleTo(0, 0.2f).Eased(Ease.InOutSine).RealTime();
    }

    private static Vector2 SizeFor(float widthShare) => new(Screen.Size.X * widthShare, HomePanel.TabBarHeight);

    private void Change(bool isOpen, float widthShare, float shift)
    {
        // Only a real change of state rocks the picture, so opening an open tab again does not.
        // The rotation is set to 0 first because a rock that was cut short may leave a tilt.
        if (IsOpen != isOpen)
        {
            m_Picture.KillTweens();
            m_Picture.Rotated(0).Rock(isOpen ? 14 : -6, 0.5f).RealTime();
        }

        IsOpen = isOpen;
        m_Icon.KillTweens();
        m_ButtonName.KillTweens();
        // The resize acts on the tab itself, so killing the tweens of its children does not stop
        // it.
        m_Resize?.Kill();
        m_Resize = new Sequence(this)
            .Append(this.ResizeTo(SizeFor(widthShare), ResizeSeconds).Eased(Ease.Linear))
            .Join(this.SlideXTo(shift, ResizeSeconds).Eased(Ease.Linear))
            .RealTime();
    }
}
