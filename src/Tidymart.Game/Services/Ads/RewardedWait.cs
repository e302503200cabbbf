namespace Tidymart.Game.Services.Ads;

/// <summary>
/// Stands over the screen from the request for a rewarded ad until the ad shows or fails, and takes the touches meanwhile,
/// so that a network that is slow to answer is not asked again. Game time waits with the player, as under the ad itself,
/// so that a level's clock does not run on while its board cannot be touched.
/// </summary>
internal sealed class RewardedWait : Canvas
{
    private const float FadeSeconds = 0.25f;
    private const float SignSide = 150;

    private IDisposable? m_TimeHold;

    public RewardedWait()
        : base(Layers.Overlay) => (Name, Active) = (nameof(RewardedWait), false);

    public void Show()
    {
        (Active, Alpha) = (true, 0);
        m_TimeHold ??= Time.Hold();
        this.FadeTo(1, FadeSeconds).RealTime();
    }

    public void Hide()
    {
        Active = false;
        m_TimeHold?.Dispose();
        m_TimeHold = null;
    }

    protected override Node Layout() => new Node
    {
        Surfaces.Dim(),
        new Node
        {
            Surfaces.Pill(),
            new Column(Theme.SmallGap) { Waiting.Sign(SignSide), Texts.Line("Loading...", Fonts.Title, 480) },
        }.Sized(560, 330),
    }.Fill();
}
