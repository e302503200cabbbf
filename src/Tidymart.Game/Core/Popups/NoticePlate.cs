namespace Tidymart.Game.Core.Popups;

/// <summary>The dark plate with a bell on which notices and toasts are written.</summary>
internal sealed class NoticePlate : Row
{
    private const float TextWidth = 760;

    private readonly Label m_Label;

    public NoticePlate()
        : base(Theme.Gap, new Insets(34, 26, 48, 38))
    {
        Add(Surfaces.Card(Theme.Cocoa));
        Add(new Image("icons/bell").Sized(84));
        Add(m_Label = Texts.Paragraph(Phrase.Empty, Fonts.Medium, TextWidth));
    }

    public Phrase Text
    {
        get => m_Label.Text;
        set => m_Label.Text = value;
    }
}
