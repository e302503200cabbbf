namespace Tidymart.Game.Kit;

/// <summary>The text styles: white with an ink outline on colour, ink on cream.</summary>
public static class Fonts
{
    /// <summary>For the one word or number that a screen is about.</summary>
    public static TextStyle Display { get; } = Outlined(110);

    public static TextStyle Title { get; } = Outlined(70);

    public static TextStyle Large { get; } = Outlined(56);

    public static TextStyle Medium { get; } = Outlined(44);

    public static TextStyle Small { get; } = Outlined(34);

    /// <summary>A heading on cream.</summary>
    public static TextStyle Heading { get; } = new() { Size = 54, Colour = Theme.Ink };

    /// <summary>Running text on cream.</summary>
    public static TextStyle Body { get; } = new() { Size = 42, Colour = Theme.Ink, Weight = FontWeight.Bold };

    /// <summary>A remark on cream.</summary>
    public static TextStyle Caption { get; } = new() { Size = 34, Colour = Theme.SoftInk, Weight = FontWeight.Bold };

    extension(TextStyle style)
    {
        public TextStyle Left => style with { Align = TextAlign.Left };

        public TextStyle Right => style with { Align = TextAlign.Right };

        /// <summary>The style in one of the theme's hues.</summary>
        public TextStyle In(Palette hue) => style with { Colour = hue.Base };
    }

    private static TextStyle Outlined(float size) =>
        new() { Size = size, Outline = Theme.Ink, OutlineWidth = 2 + (size * 0.075f), Shadow = size * 0.06f };
}
