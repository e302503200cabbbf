using System.Globalization;

namespace Tidymart.Engine.UI;

/// <summary>One line of text being edited, with a caret that moves by whole characters as a reader sees them.</summary>
internal sealed class TextBuffer
{
    public string Text { get; private set; } = "";

    /// <summary>An index into <see cref="Text"/>.</summary>
    public int Caret { get; set; }

    /// <summary>Every place where the caret may stand, in order.</summary>
    public int[] Stops => [.. StringInfo.ParseCombiningCharacters(Text), Text.Length];

    private int PreviousStop => Stops.LastOrDefault(stop => stop < Caret);

    private int NextStop => Stops.FirstOrDefault(stop => stop > Caret, Text.Length);

    public void Replace(string text) => (Text, Caret) = (text, text.Length);

    /// <summary>Inserts at the caret as much as fits in <paramref name="maxLength"/> characters, without control codes.</summary>
    public void Insert(string text, int maxLength)
    {
        var typed = new StringInfo(string.Concat(text.Where(character => !char.IsControl(character))));
        var count = Math.Min(typed.LengthInTextElements, maxLength - new StringInfo(Text).LengthInTextElements);
        if (count > 0)
        {
            var kept = typed.SubstringByTextElements(0, count);
            Text = Text.Insert(Caret, kept);
            Caret += kept.Length;
        }
    }

    public void Apply(EditKey key)
    {
        var stop = key switch
        {
            EditKey.Left or EditKey.Backspace => PreviousStop,
            EditKey.Right or EditKey.Delete => NextStop,
            EditKey.Home => 0,
            EditKey.End => Text.Length,
            _ => Caret,
        };
        if (key is EditKey.Backspace or EditKey.Delete)
        {
            Text = Text.Remove(Math.Min(stop, Caret), Math.Abs(stop - Caret));
            stop = Math.Min(stop, Caret);
        }

        Caret = stop;
    }
}
