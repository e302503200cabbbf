namespace Tidymart.Game.Home.Tabs;

/// <summary>The raised plate behind the open tab, which slides as the pages do.</summary>
public sealed class BottomScrollBar : Image
{
    private const float WidthShare = 4.1f / 9;
    private const float TravelShare = 5f / 9;
    private const float RiseAboveBar = 18;

    public BottomScrollBar(PagedView pages)
        : base("home/tab-handle")
    {
        this.Sized(Screen.Size.X * WidthShare, HomePanel.TabBarHeight + RiseAboveBar).Docked(Anchors.Bottom);
        pages.ValueChanged += () =>
            Offset = new Vector2((Math.Clamp(pages.NormalizedPosition, 0, 1) - 0.5f) * Screen.Size.X * TravelShare, 0);
    }
}
