/*
 * Builds the native ad card with both of its states at once: a pulsing icon while loading, and a
 * hidden row for the ad. ShowAsync later fills the row and swaps the two.
 */
namespace Tidymart.Game.Services.Ads;

public sealed partial class NativeAdHandler
{
    private const float TextWidth = 620;

    /// <summary>
    /// These fields are assigned inside Layout's initializer, so Layout must have run before
    /// ShowAsync uses them.
    /// </summary>
    private Node m_AdLoading = null!;
    private Node m_AdLoaded = null!;
    private Image m_AdIcon = null!;
    private Label m_AdHeadline = null!;
    private Label m_AdDescription = null!;

    protected override Node Layout() => new Node
    {
        Surfaces.Card(),
        (m_AdLoading = new Image("icons/watch-ad").Sized(140).Faded(0.5f).Pulsing()),
        (m_AdLoaded = new Row(Theme.Gap)
        {
            (m_AdIcon = new Image().Sized(170)),
            new Column
            {
                (m_AdHeadline = Texts.Box(Phrase.Empty, Fonts.Heading.Left, TextWidth, 76)),
                (m_AdDescription = Texts.Box(Phrase.Empty, Fonts.Caption.Left, TextWidth, 100)),
            },
        }.Hidden()),
        new Badge("Stand-in for an ad", Theme.Teal, maxWidth: 360).Docked(Anchors.TopRight, -24, 36),
    }.Sized(Dialog.Width, 280);
}
