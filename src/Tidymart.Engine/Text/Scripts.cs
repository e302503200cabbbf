using System.Globalization;

namespace Tidymart.Engine.Text;

/// <summary>What the line breaker knows of scripts, which the checks of the screens judge its lines by.</summary>
public static class Scripts
{
    /// <summary>The most letters of a word that a hyphen keeps on its line: a short word, never left to begin the next.</summary>
    public const int ShortWordLetters = 2;

    private const char NoBreakSpace = '\u00A0';

    /// <summary>What may stand before the first letter of a word: an opening bracket or quote.</summary>
    private const string Openings = "([«„“\"'";

    /// <summary>Cyrillic particles of one or two letters that lean on the word before them, not on the one after.</summary>
    private static readonly string[] s_Enclitics = ["же", "ж", "ли", "ль", "бы", "б"];

    /// <summary>The Korean number words that stand before a counter, and the tens that may come before the units.</summary>
    private static readonly string[] s_KoreanNumbers = ["한", "두", "세", "네", "다섯", "여섯", "일곱", "여덟", "아홉", "열", "스무", "몇"];

    private static readonly string[] s_KoreanTens = ["열", "스물", "서른", "마흔"];

    /// <summary>Korean counters, which a number word is written apart from but read together with.</summary>
    private static readonly string[] s_KoreanCounters =
    [
        "개", "번", "명", "분", "마리", "장", "줌", "판", "칸", "가지", "살", "시간", "초", "권", "대", "잔", "병", "벌", "채", "곳",
        "쌍", "세트", "줄", "층", "단계", "회", "배", "통", "알", "점", "주", "달", "군데", "송이", "조각", "바퀴", "묶음", "상자",
    ];

    /// <summary>The particles that a counter may carry: 개를, 번째, 명이.</summary>
    private static readonly string[] s_KoreanParticles =
    [
        "", "을", "를", "이", "가", "은", "는", "의", "에", "도", "만", "씩", "째", "과", "와", "로", "으로", "에서", "까지", "부터", "이나", "쯤", "뿐",
    ];

    /// <summary>
    /// Kana, Han (compatibility ideographs among them) and their punctuation, and the full-width forms, which are written
    /// without spaces between words. Korean is written with spaces, and breaks at those.
    /// </summary>
    public static bool IsUnspaced(char character) =>
        character is (>= '\u2E80' and <= '\u30FF') or (>= '\u3400' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF')
            or (>= '\uFF00' and <= '\uFF9F');

    /// <summary>
    /// What holds the text before a space to the text after it, judged by the last word of the one and the first of the
    /// other. A number that a no-break space ties to the word before it, as in "top 3", names a place rather than counts,
    /// and stays with that word alone.
    /// </summary>
    public static Tie TieBetween(ReadOnlySpan<char> before, ReadOnlySpan<char> after)
    {
        var start = before.Length;
        while (start > 0 && !char.IsWhiteSpace(before[start - 1]))
        {
            start--;
        }

        var word = before[start..].TrimStart(Openings);
        if (word.IsEmpty || after.IsEmpty || char.IsWhiteSpace(after[0]))
        {
            return Tie.None;
        }

        if (char.IsDigit(word[^1]) && char.IsDigit(word.TrimStart("+-−")[0]))
        {
            var isNamed = start > 0 && before[start - 1] == NoBreakSpace;
            return !isNamed && char.IsLetter(after[0]) && !IsUnspaced(after[0]) ? Tie.NumberAndNoun : Tie.None;
        }

        if ((word.Length <= ShortWordLetters && IsCyrillicWord(word) && !IsOneOf(word, s_Enclitics)) || IsLatinLetter(word))
        {
            return Tie.ShortWord;
        }

        return IsKoreanNumber(word) && IsKoreanCounter(after) ? Tie.NumberAndCounter : Tie.None;
    }

    /// <summary>
    /// A word of one Latin letter with its accents, such as a conjunction, an article or a preposition: "e", "o", "y", "à".
    /// </summary>
    private static bool IsLatinLetter(ReadOnlySpan<char> word)
    {
        var letters = 0;
        foreach (var character in word)
        {
            var isMark = char.GetUnicodeCategory(character) is UnicodeCategory.NonSpacingMark;
            var isLatin = character is (>= 'A' and <= 'Z') or (>= 'a' and <= 'z') or (>= '\u00C0' and <= '\u024F')
                or (>= '\u1E00' and <= '\u1EFF');
            if (!isMark && !(isLatin && char.IsLetter(character)))
            {
                return false;
            }

            letters += isMark ? 0 : 1;
        }

        return letters == 1;
    }

    private static bool IsCyrillicWord(ReadOnlySpan<char> word)
    {
        foreach (var character in word)
        {
            if (character is < '\u0400' or > '\u04FF' || !char.IsLetter(character))
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsKoreanNumber(ReadOnlySpan<char> word)
    {
        if (IsOneOf(word, s_KoreanNumbers))
        {
            return true;
        }

        foreach (var tens in s_KoreanTens)
        {
            if (word.StartsWith(tens) && IsOneOf(word[tens.Length..], s_KoreanNumbers))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a text begins with a counter, bare or with a particle, as a word of its own.</summary>
    private static bool IsKoreanCounter(ReadOnlySpan<char> text)
    {
        var length = 0;
        while (length < text.Length && text[length] is >= '\uAC00' and <= '\uD7A3')
        {
            length++;
        }

        var word = text[..length];
        foreach (var counter in s_KoreanCounters)
        {
            if (word.StartsWith(counter) && IsOneOf(word[counter.Length..], s_KoreanParticles))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsOneOf(ReadOnlySpan<char> word, string[] words)
    {
        foreach (var candidate in words)
        {
            if (word.Equals(candidate, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }
}
