/*
 * Fills the base register panel with a rocket splash and a box for the first prize. Splash and
 * PlaySplashAnimation share the one rocket in the field, so the node that flies in is the node on
 * show.
 */
using Tidymart.Game.Events.Screens;

namespace Tidymart.Game.Events.StarRush;

/// <summary>The invitation to the star rush, with the first prize that was drawn for this window.</summary>
public sealed class StarRushRegisterPanel() : GameEventRegisterPanel(StarRushLook.Look)
{
    private readonly StarRocket m_Rocket = new StarRocket().Scaled(1.15f).At(10, -34);

    protected override Node Splash() => new Image("star-rush/splash") { new Node { m_Rocket }.Fill(new Insets(6, 6)).Clipped() };

    /// <summary>
    /// The figure and the items both come from the controller's prize for place 1.
    /// </summary>
    protected override Node Prizes() => new Column(4, new Insets(40, 16, 40, 20))
    {
        Surfaces.Well(),
        Texts.Line("First prize", Fonts.Heading, 660),
        new Row(Theme.Gap)
        {
            Controller.PrizeOf(1).Figure(200),
            Controller.PrizeOf(1).Rewards.Select(reward => new GameEventPreviewItem(reward)),
        },
    };

    protected override void PlaySplashAnimation() => m_Rocket.FlyIn();
}
