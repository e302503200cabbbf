namespace Tidymart.Engine.Text;

/// <summary>
/// Rates the places where a text may break by how well they end a phrase, from the kinds of characters on either side and a
/// few particles, so that a short label in Japanese or Chinese breaks where a reader pauses.
/// </summary>
internal static class Phrases
{
    /// <summary>Where a break leaves a word whole but no phrase.</summary>
    public const int Inside = 1;

    /// <summary>After a particle, before a number, or where kana gives way to kanji or katakana.</summary>
    public const int End = 2;

    /// <summary>At a space or after a mark of punctuation.</summary>
    public const int Pause = 3;

    private const string Punctuation = "、。，．：；？！）」』】〉》〕…,.:;?!";
    private const string OpeningBracket = "（「『【〈《〔";

    /// <summary>Japanese particles that a phrase ends with, after the kanji or katakana of its word.</summary>
    private static readonly string[] s_Particles = ["から", "まで", "より", "を", "に", "は", "が", "で", "と", "へ", "の", "も", "や"];

    /// <summary>Hiragana that comes before a word as a prefix of politeness, and so ends no phrase.</summary>
    private const string Prefixes = "おご";

    /// <summary>Chinese characters that end a phrase: the particles of possession and of aspect.</summary>
    private const string ChineseEnds = "的了著過得";

    /// <summary>
    /// Chinese characters that open a phrase: demonstratives, "each", and the markers of an object or a source.
    /// </summary>
    private const string ChineseStarts = "這那每把被從";

    /// <summary>How well a break before the glyph at an index ends a phrase; the break must be allowed.</summary>
    /// <param name="isJapanese">Whether the text has kana, which tells Japanese from Chinese.</param>
    public static int Rate(List<Glyph> glyphs, int index, bool isJapanese)
    {
        var (before, after) = (glyphs[index - 1].Character, glyphs[index].Character);
        if (glyphs[index - 1].IsBlank || Punctuation.Contains(before) || OpeningBracket.Contains(after))
        {
            return Pause;
        }

        if (char.IsDigit(after) && !char.IsDigit(before))
        {
            return End;
        }

        if (isJapanese)
        {
            return IsHiragana(before) && !IsHiragana(after) && !IsPrefix(glyphs, index - 1)
                || EndsParticle(glyphs, index) ? End : Inside;
        }

        return ChineseEnds.Contains(before) || ChineseStarts.Contains(after) ? End : Inside;
    }

    public static bool IsKana(char character) => character is >= '\u3041' and <= '\u30FF' or >= '\uFF66' and <= '\uFF9F';

    private static bool IsHiragana(char character) => character is >= '\u3041' and <= '\u309F';

    /// <summary>Whether a hiragana stands alone before a word as its polite prefix.</summary>
    private static bool IsPrefix(List<Glyph> glyphs, int index) =>
        Prefixes.Contains(glyphs[index].Character) && (index == 0 || !IsHiragana(glyphs[index - 1].Character));

    /// <summary>Whether a particle that follows a word of kanji or katakana ends just before an index.</summary>
    private static bool EndsParticle(List<Glyph> glyphs, int index) => s_Particles.Any(particle =>
    {
        var start = index - particle.Length;
        if (start < 1 || IsHiragana(glyphs[start - 1].Character) || glyphs[start - 1].IsBlank)
        {
            return false;
        }

        for (var i = 0; i < particle.Length; i++)
        {
            if (glyphs[start + i].Character != particle[i])
            {
                return false;
            }
        }

        return true;
    });
}
