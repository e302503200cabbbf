namespace Tidymart.Engine.Text;

/// <summary>What the line breaker knows of scripts, which the checks of the screens judge its lines by.</summary>
public static class Scripts
{
    /// <summary>The most letters of a word that a hyphen keeps on its line: a short word, never left to begin the next.</summary>
    public const int ShortWordLetters = 2;

    /// <summary>
    /// Kana, Han (compatibility ideographs among them) and their punctuation, and the full-width forms, which are written
    /// without spaces between words. Korean is written with spaces, and breaks at those.
    /// </summary>
    public static bool IsUnspaced(char character) =>
        character is (>= '\u2E80' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF')
            or (>= '\uFF00' and <= '\uFF9F');
}
