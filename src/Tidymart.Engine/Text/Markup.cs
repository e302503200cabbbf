using System.Globalization;
using System.Text.RegularExpressions;

namespace Tidymart.Engine.Text;

/// <summary>A stretch of text with one look, or one inline picture.</summary>
/// <param name="Colour">Null for the style's own colour, or for an untinted picture.</param>
/// <param name="Pitch">The fixed advance of every character; 0 for their natural widths.</param>
internal readonly record struct TextRun(string Text, float Size, Colour? Colour = null, float Pitch = 0, string? Sprite = null);

/// <summary>Reads the tags <c>color</c>, <c>size</c>, <c>mspace</c> and <c>sprite</c>; anything else is plain text.</summary>
internal static partial class Markup
{
    private const string WordJoiner = "\u2060";

    [GeneratedRegex("""<(?:/(?<close>color|size|mspace)|(?<open>color|size|mspace|sprite)(?: name)?="?(?<value>[^<>" ]+)"?"""
        + """(?: color="?(?<tint>[^<>" ]+)"?)?)>""")]
    private static partial Regex Tag { get; }

    /// <summary>Makes a text safe to put among tags: it looks the same, and nothing in it reads as one.</summary>
    public static string Escape(string text) => text.Replace("<", "<" + WordJoiner);

    /// <summary>The words of a text without its tags.</summary>
    public static string Strip(string text) =>
        text.Contains('<') ? Tag.Replace(text, "").Replace(WordJoiner, "").Trim(' ') : text;

    /// <summary>Splits a text at its tags. Tags nest, and one that is never closed holds to the end.</summary>
    public static List<TextRun> Parse(string text, float size)
    {
        var runs = new List<TextRun>();
        var colours = new Stack<Colour?>();
        var sizes = new Stack<float>();
        var pitches = new Stack<float>();
        var start = 0;
        for (var tag = Tag.Match(text); tag.Success; tag = tag.NextMatch())
        {
            AddText(tag.Index);
            start = tag.Index + tag.Length;
            var value = tag.Groups["value"].Value;
            switch (tag.Groups["open"].Value)
            {
                case "color":
                    colours.Push(ParseColour(value));
                    break;
                case "size":
                    sizes.Push(ParseLength(value, size) ?? size);
                    break;
                case "mspace":
                    pitches.Push(ParseLength(value, size) ?? 0);
                    break;
                case "sprite":
                    runs.Add(new TextRun("", Top(sizes, size), ParseColour(tag.Groups["tint"].Value), Sprite: value));
                    break;
                default:
                    Close(tag.Groups["close"].Value);
                    break;
            }
        }

        AddText(text.Length);
        return runs;

        void AddText(int end)
        {
            if (end > start)
            {
                runs.Add(new TextRun(text[start..end], Top(sizes, size), Top(colours, null), Top(pitches, 0)));
            }
        }

        bool Close(string name) => name == "color" ? colours.TryPop(out _) : (name == "size" ? sizes : pitches).TryPop(out _);
    }

    private static T Top<T>(Stack<T> stack, T otherwise) => stack.TryPeek(out var top) ? top : otherwise;

    private static Colour? ParseColour(string value) => value switch
    {
        "black" => Colour.Black,
        "white" => Colour.White,
        "red" => new Colour(1, 0, 0),
        "green" => new Colour(0, 1, 0),
        "blue" => new Colour(0, 0, 1),
        "yellow" => new Colour(1, 1, 0),
        _ => Colour.TryParse(value, out var colour) ? colour : null,
    };

    /// <summary>Reads "40" as units, and "80%" or "0.8em" as a share of the text's size.</summary>
    private static float? ParseLength(string value, float size)
    {
        var (digits, unit) = value switch
        {
            [.. var share, '%'] => (share, size / 100),
            [.. var ems, 'e', 'm'] => (ems, size),
            _ => (value, 1f),
        };
        return float.TryParse(digits, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var number)
            && float.IsFinite(number) && number > 0 ? number * unit : null;
    }
}
