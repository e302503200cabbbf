using System.Globalization;

namespace Tidymart.Engine.Text;

/// <summary>The glyphs from <paramref name="Start"/> up to <paramref name="End"/>, measured before any shrinking.</summary>
/// <param name="Width">Without the blanks at the line's end.</param>
/// <param name="TextSize">The size of the largest letter, which sets the baseline.</param>
internal readonly record struct TextLine(int Start, int End, float Width, float Height, float TextSize);

/// <summary>
/// Breaks glyphs into lines: at spaces and hyphens, and between the characters of scripts that have no spaces, but never
/// inside a word: a run of letters, or of katakana in Japanese.
/// </summary>
internal static class LineBreaker
{
    /// <summary>The distance between baselines, in ems.</summary>
    public const float LineHeight = 1.2f;

    private const string NeverFirst = "、。，．・：；？！）」』】〉》〕～〜ー々ぁぃぅぇぉっゃゅょァィゥェォッャュョ…%,.:;?!)»";
    private const string NeverLast = "（「『【〈《〔(«";

    /// <param name="splitsWords">
    /// Whether a word wider than <paramref name="width"/> on a line of its own is broken where it reaches the side; if not, it
    /// stays whole and makes its line too wide.
    /// </param>
    public static List<TextLine> Break(List<Glyph> glyphs, float width, float textSize, bool splitsWords = false)
    {
        var lines = new List<TextLine>();
        var start = 0;
        var lastChance = 0;
        var pen = 0f;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (glyph.Character == '\n')
            {
                lines.Add(Measure(glyphs, start, i, textSize));
                (start, pen) = (i + 1, 0);
                continue;
            }

            if (i > start && CanBreakBefore(glyphs, i))
            {
                lastChance = i;
            }

            pen += glyph.Advance;
            if (pen <= width || glyph.IsBlank)
            {
                continue;
            }

            var end = lastChance > start ? lastChance
                : splitsWords && i > start && glyphs[i - 1].Index != glyph.Index ? i
                : start;
            if (end > start)
            {
                // The next line is laid from its start again, as the word that begins it may be too wide already.
                lines.Add(Measure(glyphs, start, end, textSize));
                (start, lastChance, pen, i) = (end, end, 0, end - 1);
            }
        }

        lines.Add(Measure(glyphs, start, glyphs.Count, textSize));
        return lines;
    }

    /// <summary>Whether the glyphs on either side of a line's break belong to one word.</summary>
    public static bool IsInsideWord(in Glyph before, in Glyph after) =>
        before.Index != after.Index
        && ((IsKatakana(before.Character) && IsKatakana(after.Character))
            || (IsOfSpacedWord(before.Character) && IsOfSpacedWord(after.Character)));

    private static bool CanBreakBefore(List<Glyph> glyphs, int index)
    {
        var (before, after) = (glyphs[index - 1], glyphs[index]);
        if (after.IsBlank || before.Index == after.Index
            || NeverFirst.Contains(after.Character) || NeverLast.Contains(before.Character)
            || (IsKatakana(before.Character) && IsKatakana(after.Character)))
        {
            return false;
        }

        if (before.IsBlank)
        {
            // A picture stays with the amount that follows it.
            return index < 2 || glyphs[index - 2].Sprite is null;
        }

        return (before.Character == '-' && char.IsLetter(after.Character))
            || IsUnspaced(before.Character) || IsUnspaced(after.Character);
    }

    /// <summary>Kana, Han and their punctuation. Korean is written with spaces, and breaks at those.</summary>
    private static bool IsUnspaced(char character) =>
        character is (>= '\u2E80' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFF9F');

    /// <summary>A letter or digit of a script that puts spaces between its words, or a mark on one.</summary>
    private static bool IsOfSpacedWord(char character) =>
        !IsUnspaced(character)
        && (char.IsLetterOrDigit(character) || char.GetUnicodeCategory(character) is UnicodeCategory.NonSpacingMark);

    /// <summary>Katakana with its long vowel mark, full width or half, in which Japanese writes a borrowed word.</summary>
    private static bool IsKatakana(char character) =>
        character is (>= '\u30A1' and <= '\u30FA') or (>= '\u30FC' and <= '\u30FE') or (>= '\u31F0' and <= '\u31FF')
            or (>= '\uFF66' and <= '\uFF9F');

    private static TextLine Measure(List<Glyph> glyphs, int start, int end, float textSize)
    {
        float pen = 0, width = 0, largestLetter = 0, largestSprite = 0;
        for (var i = start; i < end; i++)
        {
            var glyph = glyphs[i];
            pen += glyph.Advance;
            if (glyph.IsBlank)
            {
                continue;
            }

            width = pen;
            ref var largest = ref glyph.Sprite is null ? ref largestLetter : ref largestSprite;
            largest = Math.Max(largest, glyph.Size);
        }

        var size = largestLetter > 0 ? largestLetter : textSize;
        return new TextLine(start, end, width, Math.Max(size, largestSprite) * LineHeight, size);
    }
}
