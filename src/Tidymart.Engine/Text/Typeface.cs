using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Tidymart.Engine.Text;

/// <summary>One font file, ready for shaping and drawing; immutable, so that every game in the process can share it.</summary>
internal sealed class Typeface
{
    /// <summary>The code points that are asked for together are the 2^12 that share all bits above these.</summary>
    private const int BlockBits = 12;

    /// <summary>The style asked of the system's fonts, the nearest to the game's own.</summary>
    private static readonly SKFontStyle s_Style =
        new(SKFontStyleWeight.ExtraBold, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);

    private static readonly Typeface s_ExtraBold = Bundled("OpenSans-ExtraBold.ttf");
    private static readonly Typeface s_Bold = Bundled("OpenSans-Bold.ttf");

    // All are guarded by the lock: asking the system for a font takes milliseconds, so every answer is kept.
    private static readonly Lock s_SystemLock = new();
    private static readonly Dictionary<string, Typeface> s_SystemFamilies = [];
    private static readonly Dictionary<(string Language, int Block), Block> s_Fallbacks = [];
    private static List<SKFont>? s_SystemFonts;
    private static readonly Dictionary<string, int> s_Lookups = [];

    private Typeface(SKTypeface outlines)
    {
        Outlines = outlines;
        using var blob = outlines.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        UnitsPerEm = face.UnitsPerEm;
        Shaping = new Font(face);
        Shaping.SetScale(UnitsPerEm, UnitsPerEm);
    }

    public SKTypeface Outlines { get; }

    public Font Shaping { get; }

    public int UnitsPerEm { get; }

    public static Typeface Of(FontWeight weight) => weight == FontWeight.Bold ? s_Bold : s_ExtraBold;

    /// <summary>A system font with the character, in the forms that the language uses; null if there is none.</summary>
    public static Typeface? Fallback(int codePoint, string language)
    {
        lock (s_SystemLock)
        {
            // Neighbouring characters nearly always share a font, so a block of them is asked for once.
            var key = (language, codePoint >> BlockBits);
            if (!s_Fallbacks.TryGetValue(key, out var block))
            {
                s_Fallbacks[key] = block = new Block();
            }

            var typeface = block.Known.Find(candidate => candidate.Has(codePoint));
            if (typeface is not null || block.Covering?.Exists(covering => covering.ContainsGlyph(codePoint)) == false)
            {
                return typeface;
            }

            // The font that the system prefers for the language comes first; only when it has none is the system asked which
            // fonts have any letter of the block, so that a letter that none has is never asked for again.
            typeface = FromSystem(codePoint, language);
            if (typeface is null || !typeface.Has(codePoint))
            {
                block.Covering ??= Covering(codePoint >> BlockBits << BlockBits, language);
                typeface = block.Covering.Find(covering => covering.ContainsGlyph(codePoint)) is { } font
                    ? Family(font.Typeface)
                    : null;
            }

            if (typeface is not null)
            {
                block.Known.Add(typeface);
            }

            return typeface;
        }
    }

    /// <inheritdoc cref="SystemFonts.Lookups"/>
    public static int Lookups(string language)
    {
        lock (s_SystemLock)
        {
            return s_Lookups.GetValueOrDefault(language);
        }
    }

    public bool Has(int codePoint) => Shaping.TryGetNominalGlyph(codePoint, out _);

    /// <summary>The system's fonts that have a glyph for any code point of the block that begins at the first.</summary>
    private static List<SKFont> Covering(int first, string language)
    {
        s_Lookups[language] = s_Lookups.GetValueOrDefault(language) + 1;
        var codePoints = Enumerable.Range(first, 1 << BlockBits).ToArray();
        s_SystemFonts ??= [.. SKFontManager.Default.GetFontFamilies()
            .Select(family => SKFontManager.Default.MatchFamily(family, s_Style))
            .OfType<SKTypeface>()
            .Select(outlines => new SKFont(outlines))];
        return [.. s_SystemFonts.Where(font => font.GetGlyphs(codePoints).Any(glyph => glyph != 0))];
    }

    private static Typeface? FromSystem(int codePoint, string language)
    {
        s_Lookups[language] = s_Lookups.GetValueOrDefault(language) + 1;
        var match = SKFontManager.Default.MatchCharacter("sans-serif", s_Style, [language], codePoint);
        if (match is null)
        {
            return null;
        }

        return Family(match);
    }

    private static Typeface Family(SKTypeface outlines)
    {
        if (!s_SystemFamilies.TryGetValue(outlines.FamilyName, out var typeface))
        {
            s_SystemFamilies[outlines.FamilyName] = typeface = new Typeface(outlines);
        }

        return typeface;
    }

    private static Typeface Bundled(string file) => new(Assets.BundledFont(file));

    /// <summary>What is known of the system's fonts for one block of code points in one language.</summary>
    private sealed class Block
    {
        /// <summary>The fonts found for its letters, the system's preferred ones first.</summary>
        public List<Typeface> Known { get; } = [];

        /// <summary>Every system font with a glyph in the block, once the system has been asked; null before.</summary>
        public List<SKFont>? Covering { get; set; }
    }
}
