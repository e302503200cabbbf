namespace Tidymart.Game.Services.Ads;

/// <summary>
/// Stands over the screen from the request for a rewarded ad until the ad shows or fails, and takes the touches meanwhile,
/// so that a network that is slow to answer is not asked again.
/// </summary>
internal sealed class RewardedWait : Canvas
{
    private const float FadeSeconds = 0.25f;
    private const float SignSide = 150;

    public RewardedWait()
        : base(Layers.Overlay) => (Name, Active) = (nameof(RewardedWait), false);

    public void Show()
    {
        (Active, Alpha) = (true, 0);
        this.FadeTo(1, FadeSeconds).RealTime();
    }

    public void Hide() => Active = false;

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
