namespace Tidymart.Game.Flow.Curtains;

/// <summary>The shop's shutter, which greets a returning player while the app-open ad comes up.</summary>
public sealed class AdCurtain : Curtain
{
    private const float FadeSeconds = 0.25f;

    public AdCurtain() => (Alpha, Order) = (0, 2);

    protected override Node Layout() => new Node
    {
        new Image("flow/shutter").Fill(),
        new Image("themes/easy-awning").Docked(Anchors.Top),
        new Image("brand/logo").At(0, 200),
        Texts.Line("Welcome back!", Fonts.Title, 900).At(0, -170),
    }.Fill();

    protected override Tween Enter() => this.FadeTo(1, FadeSeconds);

    protected override Tween Leave() => this.FadeTo(0, FadeSeconds);
}
