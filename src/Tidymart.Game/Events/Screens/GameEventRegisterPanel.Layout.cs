/*
 * Lays out the invitation as a dialog, with the illustration left to the subclass.
 */
namespace Tidymart.Game.Events.Screens;

public abstract partial class GameEventRegisterPanel
{
    /// <summary>
    /// Stays empty until the opening sequence adds the crest, so the crest's intro starts then and
    /// not at layout.
    /// </summary>
    private readonly Node m_Crest = new();

    protected override Node Layout() => new Dialog(Look.Title, OnClose, Look.Hue)
    {
        m_Crest.At(Anchors.Top, 0, 185),
        Splash().With(Clock.At(Anchors.Bottom, 14)),
        new Node().Sized(0, 4),
        Texts.Paragraph(Look.Invitation),
        Prizes(),
        Buttons.Main("Join", Play),
        TutorialButton().At(Anchors.TopLeft, 28, -34),
    }.At(0, -50);

    /// <summary>The illustration, as wide as the sheet.</summary>
    protected abstract Node Splash();

    /// <summary>
    /// An event with other prizes can replace the podium.
    /// </summary>
    protected virtual Node Prizes() => new PrizePodium(Controller);
}
