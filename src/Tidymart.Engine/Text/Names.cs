using System.Globalization;
using System.Text;

namespace Tidymart.Engine.Text;

/// <summary>
/// Cuts a text from outside, such as another player's name, to what its label can show before the label shapes it: such a
/// text may be as long as a document allows, and shaping costs by the letter, shown or not.
/// </summary>
public static class Names
{
    /// <summary>Less than the narrowest letters take, such as an i or a thin space, in ems.</summary>
    private const float NarrowestLetter = 0.1f;

    /// <summary>One letter as the player sees it can join several emoji, but needs no more UTF-16 characters than this.</summary>
    private const int MostUnitsPerLetter = 20;

    /// <summary>
    /// The name with no more letters than a one-line label of a width could show at its smallest size, and an ellipsis
    /// where it was cut; the name itself for a label that grows with its text.
    /// </summary>
    public static string Cut(string name, Label label)
    {
        var width = label.FixedSize?.X ?? label.MaxWidth;
        if (width <= 0)
        {
            return name;
        }

        var letters = (int)MathF.Ceiling(width / (Math.Min(label.Style.Size, label.Style.MinSize) * NarrowestLetter));
        var rest = name.AsSpan();
        var kept = new StringBuilder();
        for (var letter = 0; letter < letters && !rest.IsEmpty; letter++)
        {
            var length = StringInfo.GetNextTextElementLength(rest);
            var taken = Math.Min(length, MostUnitsPerLetter);
            if (char.IsHighSurrogate(rest[taken - 1]) && taken < length)
            {
                taken--;
            }

            kept.Append(rest[..taken]);
            rest = rest[length..];
        }

        return kept.Length == name.Length ? name : kept.Append('…').ToString();
    }
}
