using System.Globalization;

namespace Tidymart.Game.Tools.Cheats;

/// <summary>The controls of the developer screens, whose texts are English in every language.</summary>
internal static class CheatControls
{
    public const float Width = 400;

    private const float Height = 116;

    public static Button Command(string text, Action onClick, Picture? icon = null, Palette? hue = null) =>
        Buttons.Labelled(hue ?? Theme.Blue, Phrase.Raw(text), onClick, icon).Sized(Width, Height).Named(text);

    public static TextField NumberField(string name, string placeholder, float width = Dialog.ContentWidth) =>
        Fields.Text(name, Phrase.Raw(placeholder), width);

    /// <summary>The whole number in a field; null when it holds anything else.</summary>
    public static int? Number(this TextField input) =>
        int.TryParse(input.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;
}
