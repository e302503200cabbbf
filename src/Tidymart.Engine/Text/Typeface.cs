using System.Globalization;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Tidymart.Engine.Text;

/// <summary>One font file, ready for shaping and drawing; immutable, so that every game in the process can share it.</summary>
internal sealed class Typeface
{
    /// <summary>Unicode's blocks begin at multiples of this many code points, so that so many neighbours share a block.</summary>
    private const int BlockAlignment = 16;

    private static readonly Typeface s_ExtraBold = Bundled("OpenSans-ExtraBold.ttf");
    private static readonly Typeface s_Bold = Bundled("OpenSans-Bold.ttf");

    // All are guarded by the lock: asking the system for a font takes milliseconds, so every answer is kept.
    private static readonly Lock s_SystemLock = new();
    private static readonly Dictionary<string, Typeface> s_SystemFamilies = [];
    private static readonly Dictionary<(string Language, int Block), List<Typeface>> s_Fallbacks = [];
    private static readonly HashSet<int> s_Unavailable = [];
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
            var block = (language, codePoint >> 12);
            if (!s_Fallbacks.TryGetValue(block, out var known))
            {
                s_Fallbacks[block] = known = [];
            }

            var typeface = known.Find(candidate => candidate.Has(codePoint));
            if (typeface is not null || s_Unavailable.Contains(UnavailableKey(codePoint)))
            {
                return typeface;
            }

            typeface = FromSystem(codePoint, language);
            if (typeface is null || !typeface.Has(codePoint))
            {
                s_Unavailable.Add(UnavailableKey(codePoint));
                return null;
            }

            known.Add(typeface);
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

    /// <summary>
    /// What a letter that no font has is remembered by. A code point that is no letter at all speaks for the others of its
    /// sixteen, so that a name of made-up letters asks once for each sixteen of them, not once for each; a real letter only
    /// for itself, as a font may have its neighbours and not it.
    /// </summary>
    private static int UnavailableKey(int codePoint) =>
        CharUnicodeInfo.GetUnicodeCategory(codePoint) == UnicodeCategory.OtherNotAssigned
            ? -1 - codePoint / BlockAlignment
            : codePoint;

    private static Typeface? FromSystem(int codePoint, string language)
    {
        s_Lookups[language] = s_Lookups.GetValueOrDefault(language) + 1;
        var match = SKFontManager.Default.MatchCharacter(
            "sans-serif", SKFontStyleWeight.ExtraBold, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright, [language], codePoint);
        if (match is null)
        {
            return null;
        }

        if (!s_SystemFamilies.TryGetValue(match.FamilyName, out var typeface))
        {
            s_SystemFamilies[match.FamilyName] = typeface = new Typeface(match);
        }

        return typeface;
    }

    private static Typeface Bundled(string file)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "fonts", file);
        return new Typeface(SKTypeface.FromFile(path) ?? throw new FileNotFoundException("The game's font is missing.", path));
    }
}
