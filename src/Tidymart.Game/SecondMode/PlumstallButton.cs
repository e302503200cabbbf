using Tidymart.Game.Flow;
using Tidymart.Game.Home.FeatureButtons;

namespace Tidymart.Game.SecondMode;

/// <summary>The way into Plumstall from the home screen. It costs no heart.</summary>
public sealed class PlumstallButton() : HomeFeature(() => GameManager.Instance.LoadPlumstall())
{
    /// <summary>The level of the main mode from which the button is shown.</summary>
    public const int UnlockLevel = 12;

    private const float Width = 220;

    public override void OnRefresh() => Active = Player.LevelPlay.level >= UnlockLevel;

    protected override Node Layout() => new Node
    {
        new Image("plumstall/button").Docked(Anchors.Top),
        new Image("plumstall/plums").Sized(112).At(0, 2).Wiggling(everySeconds: 5),
        new Node { Surfaces.Pill(Theme.Purple), new Label("Plumstall", Fonts.Small).Fill(new Insets(16, 0)) }
            .Sized(Width, 58).Docked(Anchors.Bottom),
    }.Sized(Width, 240);
}
