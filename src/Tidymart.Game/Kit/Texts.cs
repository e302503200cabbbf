namespace Tidymart.Game.Kit;

/// <summary>Labels that keep within a width, whatever the language.</summary>
public static class Texts
{
    /// <summary>Running text that wraps; as wide as a dialog's sheet unless told otherwise.</summary>
    public static Label Paragraph(Phrase text, TextStyle? style = null, float width = Dialog.ContentWidth) =>
        new(text, style ?? Fonts.Body) { MaxWidth = width, Wraps = true };

    /// <summary>One line that shrinks.</summary>
    public static Label Line(Phrase text, TextStyle style, float maxWidth = Dialog.ContentWidth) =>
        new(text, style) { MaxWidth = maxWidth };

    /// <summary>A text that wraps and shrinks into a box of its own, so that changing it moves nothing else.</summary>
    public static Label Box(Phrase text, TextStyle style, float width, float height) =>
        new Label(text, style) { Wraps = height >= 2 * style.Size }.Sized(width, height);
}
