namespace Tidymart.Game.Flow.Skills;

public sealed partial class SkillNotice
{
    private const float Width = 860;
    private const float Height = 150;

    private Node m_Frame = null!;
    private Image m_Icon = null!;
    private Label m_Description = null!;

    protected override Node Layout() => m_Frame = new Node
    {
        Surfaces.Card(),
        (m_Icon = new Image().Sized(100).At(Anchors.Left, 84, 6)),
        (m_Description = Texts.Box(Phrase.Empty, Fonts.Body, Width - 230, Height - 40).At(36, 8)),
        new Node { Buttons.Close(OnButtonClose) }.Scaled(0.7f).At(Anchors.TopRight, -14, -14),
    }.Sized(Width, Height).Scaled(0).Faded(0).Hidden();
}
