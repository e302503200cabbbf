/*
 * Builds the banner's card, icon, description and close button; Show fills in the icon and text.
 */
namespace Tidymart.Game.Flow.Skills;

public sealed partial class SkillNotice
{
    private const float Width = 980;
    private const float Height = 104;

    private Node m_Frame = null!;
    private Image m_Icon = null!;
    private Label m_Description = null!;

    /// <summary>
    /// Starts small, clear and inactive, as Hide leaves it, so Show can grow it from there.
    /// </summary>
    protected override Node Layout() => m_Frame = new Node
    {
        Surfaces.Card(),
        (m_Icon = new Image().Sized(72).At(Anchors.Left, 64, 6)),
        (m_Description = Texts.Box(Phrase.Empty, Fonts.Body with { Size = 34 }, Width - 190, Height - 28).At(20, 6)),
        new Node { Buttons.Close(OnButtonClose) }.Scaled(0.7f).At(Anchors.Right, -16, 4),
    }.Sized(Width, Height).Scaled(0).Faded(0).Hidden();
}
