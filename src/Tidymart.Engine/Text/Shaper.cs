/*
 * Shapes text runs into one flat glyph list with HarfBuzz. Each run's text is cut into stretches
 * that a single typeface can draw, each stretch is shaped on its own, and the results are scaled
 * to the run's size and appended. A picture becomes one glyph without shaping. One buffer serves
 * all stretches, so it is cleared before each.
 */
using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Tidymart.Engine.Text;

/// <summary>Turns runs of text into glyphs, going to the system's fonts for what the game's own lacks.</summary>
internal static class Shaper
{
    /// <summary>The side of an inline picture's square, in ems.</summary>
    public const float SpriteSide = 1.15f;

    // A ligature could be neither bent along a curve nor entered by a caret.
    private static readonly Feature[] s_Features = [Feature.Parse("-liga")];

    public static List<Glyph> Shape(List<TextRun> runs, FontWeight weight, string language)
    {
        var glyphs = new List<Glyph>();
        var primary = Typeface.Of(weight);
        using var buffer = new Buffer();
        var runIndex = 0;
        foreach (var run in runs)
        {
            if (run.Sprite is not null)
            {
                glyphs.Add(new Glyph
                {
                    Sprite = run.Sprite,
                    Index = runIndex,
                    Size = run.Size,
                    Advance = run.Size * SpriteSide,
                    Colour = run.Colour,
                });
            }

            for (var start = 0; start < run.Text.Length;)
            {
                var length = StretchInOneFont(run.Text.AsSpan(start), primary, language, out var typeface);
                buffer.ClearContents();
                // Passing the whole text with a range, not a substring, makes the clusters count
                // from the start of the run, as Collect expects.
                buffer.AddUtf16(run.Text, start, length);
                buffer.GuessSegmentProperties();
                typeface.Shaping.Shape(buffer, s_Features);
                Collect(buffer, typeface, run, runIndex, glyphs);
                start += length;
            }

            // Indices count UTF-16 characters across the runs' texts, so a picture with no text
            // shares its index with the character after it.
            runIndex += run.Text.Length;
        }

        return glyphs;
    }

    private static int StretchInOneFont(ReadOnlySpan<char> text, Typeface primary, string language, out Typeface typeface)
    {
        Typeface? current = null;
        var length = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            // A space or mark that opens the text has no font before it and takes the primary. A
            // character that no fallback covers also stays with the primary.
            var wanted = JoinsNeighbour(rune) ? current ?? primary
                : primary.Has(rune.Value) ? primary
                : Typeface.Fallback(rune.Value, language) ?? primary;
            // The character that wants another font is left uncounted and opens the next stretch.
            // The first one is always counted, so the caller's loop advances.
            if (current is not null && wanted != current)
            {
                break;
            }

            current = wanted;
            length += rune.Utf16SequenceLength;
        }

        typeface = current ?? primary;
        return length;
    }

    /// <summary>Spaces and marks stay in the font before them, so that a right-to-left name keeps its word order.</summary>
    private static bool JoinsNeighbour(Rune rune) =>
        rune.Value == ' '
        || Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format or UnicodeCategory.Control;

    private static void Collect(Buffer buffer, Typeface typeface, TextRun run, int runIndex, List<Glyph> glyphs)
    {
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var unit = run.Size / typeface.UnitsPerEm;
        for (var i = 0; i < infos.Length; i++)
        {
            // Several glyphs can share a cluster, and in right-to-left text clusters run
            // downwards, so indices may repeat or fall.
            var cluster = (int)infos[i].Cluster;
            var natural = positions[i].XAdvance * unit;
            // Zero-width glyphs such as combining marks keep no advance under a fixed pitch.
            // Others are centred in it: pitch 20 and natural width 12 shift the glyph by 4.
            var advance = run.Pitch > 0 && natural > 0 ? run.Pitch : natural;
            glyphs.Add(new Glyph
            {
                Typeface = typeface,
                Id = (ushort)infos[i].Codepoint,
                Character = run.Text[cluster],
                Index = runIndex + cluster,
                Size = run.Size,
                Advance = advance,
                Offset = new Vector2((positions[i].XOffset * unit) + ((advance - natural) / 2), -positions[i].YOffset * unit),
                Colour = run.Colour,
            });
        }
    }
}
