using Tidymart.Platform.Ads;

namespace Tidymart.Game.Services.StandIns;

/// <summary>The banner: one tip on a quiet strip along the bottom of the screen. Disposing it slides it away.</summary>
internal sealed class BannerStrip(HouseAd ad) : Canvas(Layers.Overlay), IDisposable
{
    private const float SlideSeconds = 0.2f;
    private const float IconSide = 72;

    /// <summary>How far the strip's rounded corners lie beyond the edges of the screen.</summary>
    private const float Overhang = 60;

    private Node m_Strip = null!;

    public void Dispose()
    {
        m_Strip.KillTweens();
        m_Strip.SlideYTo(-Theme.BannerHeight, SlideSeconds).RealTime().Then(Destroy);
    }

    protected override Node Layout() => m_Strip = new Node
    {
        Surfaces.Card().Fill(new Insets(-Overhang, 0, -Overhang, -Overhang)),
        new Row(Theme.SmallGap)
        {
            new Image(ad.Icon).Sized(IconSide),
            Texts.Box(ad.Body, (Fonts.Caption with { Size = 32 }).Left, 700, 90),
            new Node
            {
                Surfaces.Well(),
                Texts.Box("Stand-in for an ad", Fonts.Caption with { Size = 30 }, 214, 80),
            }.Sized(234, 88),
        }.At(Anchors.Centre, 0, -3),
    }.Sized(Screen.Width, Theme.BannerHeight).Docked(Anchors.Bottom, 0, -Theme.BannerHeight);

    protected override void OnCreate()
    {
        Order = ProviderDialogs.BannerOrder;
        m_Strip.SlideYTo(0, SlideSeconds).RealTime();
    }
}
