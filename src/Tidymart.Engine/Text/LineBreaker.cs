using System.Globalization;

namespace Tidymart.Engine.Text;

/// <summary>The glyphs from <paramref name="Start"/> up to <paramref name="End"/>, measured before any shrinking.</summary>
/// <param name="Width">Without the blanks at the line's end.</param>
/// <param name="TextSize">The size of the largest letter, which sets the baseline.</param>
internal readonly record struct TextLine(int Start, int End, float Width, float Height, float TextSize);

/// <summary>
/// Breaks glyphs into lines: at spaces and hyphens, and between the characters of scripts that have no spaces, but never
/// inside a word (a run of letters, or of katakana in Japanese), between a number and its counter or noun, after a short
/// Cyrillic word or a Latin word of one letter, before a dash or before the short word that a hyphen ties to its verb; and
/// it leaves no character alone on the last line.
/// </summary>
internal static class LineBreaker
{
    /// <summary>The distance between baselines, in ems.</summary>
    public const float LineHeight = 1.2f;

    private const string NeverFirst = "、。，．・：；？！）」』】〉》〕～〜ー々ぁぃぅぇぉっゃゅょァィゥェォッャュョ…%,.:;?!)»—–";
    private const string NeverLast = "（「『【〈《〔(«";
    private const string SentenceEnds = ".!?…";

    /// <summary>What may follow the mark that ends a sentence before the space: a closing quote or bracket.</summary>
    private const string Closings = ")]»“”\"'";

    /// <summary>Pronouns of more than two letters that French ties to a verb with a hyphen, as in "pourrions-nous".</summary>
    private static readonly string[] s_TiedPronouns =
        ["nous", "vous", "elle", "elles", "ils", "les", "lui", "leur", "moi", "toi", "eux"];

    /// <param name="splitsWords">
    /// Whether a word wider than <paramref name="width"/> on a line of its own is broken where it reaches the side; if not, it
    /// stays whole and makes its line too wide.
    /// </param>
    /// <param name="newLineAt">
    /// The glyph that starts a line whatever the width, as a sentence that takes lines of its own; 0 for none.
    /// </param>
    public static List<TextLine> Break(
        List<Glyph> glyphs, float width, float textSize, bool splitsWords = false, int newLineAt = 0)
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

            if (i == newLineAt && i > start)
            {
                lines.Add(Measure(glyphs, start, i, textSize));
                (start, lastChance, pen) = (i, i, 0);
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
        if (lines[^1].Start != newLineAt)
        {
            KeepCompanyOnLastLine(glyphs, lines, width, textSize, splitsWords);
        }

        return lines;
    }

    /// <summary>
    /// The best place for one break in a text of Japanese or Chinese, so that both lines fit a width: at the strongest end of a
    /// phrase, with the lines as even as that allows; null if no break gives two lines that fit.
    /// </summary>
    /// <returns>The lines, and how well their break ends a phrase (see <see cref="Phrases"/>).</returns>
    public static (List<TextLine> Lines, int Rating)? BreakInTwo(List<Glyph> glyphs, float width, float textSize)
    {
        var isJapanese = glyphs.Any(glyph => Phrases.IsKana(glyph.Character));
        (int Rating, float Widest, int At)? best = null;
        for (var i = 1; i < glyphs.Count; i++)
        {
            if (glyphs[i].Index == glyphs[i - 1].Index || !CanBreakBefore(glyphs, i) || IsAlone(glyphs, i, glyphs.Count))
            {
                continue;
            }

            var widest = Math.Max(Measure(glyphs, 0, i, textSize).Width, Measure(glyphs, i, glyphs.Count, textSize).Width);
            var rating = Phrases.Rate(glyphs, i, isJapanese);
            var isBetter = best is not { } chosen
                || rating > chosen.Rating || (rating == chosen.Rating && widest < chosen.Widest);
            if (widest <= width && isBetter)
            {
                best = (rating, widest, i);
            }
        }

        return best is { At: var at, Rating: var rated }
            ? ([Measure(glyphs, 0, at, textSize), Measure(glyphs, at, glyphs.Count, textSize)], rated)
            : null;
    }

    /// <summary>Marks the spaces that <see cref="Scripts.TieBetween"/> finds holding their neighbours together.</summary>
    /// <param name="text">What the glyphs were shaped from, which their indices point into.</param>
    public static void MarkTies(List<Glyph> glyphs, string text)
    {
        for (var i = 0; i < glyphs.Count; i++)
        {
            var at = glyphs[i].Index;
            if (glyphs[i].Character == ' ' && Scripts.TieBetween(text.AsSpan(0, at), text.AsSpan(at + 1)) != Tie.None)
            {
                glyphs[i] = glyphs[i] with { Holds = true };
            }
        }
    }

    /// <summary>
    /// The places where a line may break between two sentences: at a space after the mark that ends one, before anything
    /// but a small letter. A text that starts its own new lines has none.
    /// </summary>
    public static IEnumerable<int> SentenceBreaks(List<Glyph> glyphs)
    {
        if (glyphs.Any(glyph => glyph.Character == '\n'))
        {
            yield break;
        }

        for (var i = 2; i < glyphs.Count; i++)
        {
            if (!glyphs[i - 1].IsBlank || char.IsLower(glyphs[i].Character) || !CanBreakBefore(glyphs, i))
            {
                continue;
            }

            var end = i - 2;
            while (end > 0 && Closings.Contains(glyphs[end].Character))
            {
                end--;
            }

            if (SentenceEnds.Contains(glyphs[end].Character))
            {
                yield return i;
            }
        }
    }

    /// <summary>Whether a text has characters of a script that is written without spaces.</summary>
    public static bool HasUnspaced(List<Glyph> glyphs) => glyphs.Any(glyph => Scripts.IsUnspaced(glyph.Character));

    /// <summary>
    /// Takes a last line of one character back with the end of the line before, if that still fits; inside a word only where
    /// words are split.
    /// </summary>
    private static void KeepCompanyOnLastLine(
        List<Glyph> glyphs, List<TextLine> lines, float width, float textSize, bool splitsWords)
    {
        if (lines.Count < 2 || !IsAlone(glyphs, lines[^1].Start, lines[^1].End) || glyphs[lines[^1].Start - 1].Character == '\n')
        {
            return;
        }

        var previous = lines[^2];
        for (var i = previous.End - 1; i > previous.Start; i--)
        {
            if (glyphs[i].Index != glyphs[i - 1].Index && (splitsWords || CanBreakBefore(glyphs, i)))
            {
                var last = Measure(glyphs, i, lines[^1].End, textSize);
                if (last.Width <= width)
                {
                    (lines[^2], lines[^1]) = (Measure(glyphs, previous.Start, i, textSize), last);
                }

                return;
            }
        }
    }

    /// <summary>Whether the glyphs from a start up to an end show a single letter or digit, and only marks beside it.</summary>
    private static bool IsAlone(List<Glyph> glyphs, int start, int end)
    {
        var letters = glyphs.Skip(start).Take(end - start)
            .Where(glyph => char.IsLetterOrDigit(glyph.Character) || glyph.Sprite is not null)
            .Select(glyph => glyph.Index)
            .Distinct()
            .Count();
        return letters == 1;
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
            return !before.Holds && (index < 2 || glyphs[index - 2].Sprite is null);
        }

        if (char.IsDigit(before.Character) && (char.IsDigit(after.Character) || Scripts.IsUnspaced(after.Character)))
        {
            // A number stays with its counter: 10回, 10關.
            return false;
        }

        return (before.Character == '-' && char.IsLetter(after.Character) && !IsTiedWord(glyphs, index))
            || Scripts.IsUnspaced(before.Character) || Scripts.IsUnspaced(after.Character);
    }

    /// <summary>
    /// Whether the word from an index on is one that its hyphen keeps on the line before: short, or a tied pronoun.
    /// </summary>
    private static bool IsTiedWord(List<Glyph> glyphs, int index)
    {
        var word = new System.Text.StringBuilder();
        for (var i = index; i < glyphs.Count && IsOfSpacedWord(glyphs[i].Character); i++)
        {
            if (i == index || glyphs[i].Index != glyphs[i - 1].Index)
            {
                word.Append(glyphs[i].Character);
            }
        }

        var text = word.ToString();
        return text.Count(char.IsLetter) <= Scripts.ShortWordLetters
            || s_TiedPronouns.Contains(text, StringComparer.OrdinalIgnoreCase);
    }

    /// <summary>A letter or digit of a script that puts spaces between its words, or a mark on one.</summary>
    private static bool IsOfSpacedWord(char character) =>
        !Scripts.IsUnspaced(character)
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
