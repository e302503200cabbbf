using System.Globalization;

namespace Tidymart.Game.Core;

/// <summary>Amounts, countdowns, versions and names as text, the same in every language.</summary>
public static class StringUtility
{
    public const int MAX_NAME_LENGTH = 18;

    /// <summary>1,234,567; a negative number gives the empty text.</summary>
    public static string StandardNumber(long number) => number < 0 ? "" : number.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>999, 12K, 3M or 1B, never rounded up.</summary>
    public static string NumberToShortString(long number) => number switch
    {
        >= 1_000_000_000 => $"{number / 1_000_000_000}B",
        >= 1_000_000 => $"{number / 1_000_000}M",
        >= 1000 => $"{number / 1000}K",
        _ => number.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>A span in a given layout; larger units than the layout has are dropped.</summary>
    public static string ConvertIntToTimeStr(ConvertTimeType convertTimeType, double totalSeconds)
    {
        var span = TimeSpan.FromMilliseconds((long)Math.Round(totalSeconds * 1000, MidpointRounding.AwayFromZero));
        return convertTimeType switch
        {
            ConvertTimeType.ddHH => $"{span.Days}d{span.Hours:D2}h",
            ConvertTimeType.HHmmss => $"{span.Hours}h{span.Minutes:D2}m{span.Seconds:D2}s",
            ConvertTimeType.HHmm => $"{span.Hours}h{span.Minutes:D2}m",
            ConvertTimeType.mmss => $"{span.Minutes}m{span.Seconds:D2}s",
            ConvertTimeType.ms => $"{span.Minutes}:{span.Seconds:D2}",
            ConvertTimeType.Hms => $"{span.Hours}:{span.Minutes:D2}:{span.Seconds:D2}",
            _ => "",
        };
    }

    /// <summary>59:59, 23:59:59 or 1d00h, by the size of the span.</summary>
    public static string ConvertIntToTimeStr(double totalSeconds) =>
        ConvertIntToTimeStr(GetConvertTimeTypeByParam(totalSeconds), totalSeconds);

    /// <summary>59:59, 23h59m or 1d00h, by the size of the span.</summary>
    public static string ConvertIntToShortStr(double totalSeconds) =>
        ConvertIntToTimeStr(GetShortTimeTypeByParam(totalSeconds), totalSeconds);

    public static ConvertTimeType GetConvertTimeTypeByParam(double totalSeconds) => LayoutFor(totalSeconds, ConvertTimeType.Hms);

    public static ConvertTimeType GetShortTimeTypeByParam(double totalSeconds) => LayoutFor(totalSeconds, ConvertTimeType.HHmm);

    /// <summary>1, 0 or -1 as the first dotted version is later, equal or earlier; 1.2.0 is later than 1.2.</summary>
    /// <exception cref="FormatException">A piece that has to be compared is not a whole number.</exception>
    public static int CompareVersion(string first, string second)
    {
        if (first == second)
        {
            return 0;
        }

        var (left, right) = (first.Split('.'), second.Split('.'));
        return left.Zip(right, (a, b) => Number(a).CompareTo(Number(b)))
            .FirstOrDefault(order => order != 0, left.Length.CompareTo(right.Length));

        static int Number(string piece) => int.Parse(piece, CultureInfo.InvariantCulture);
    }

    public static bool CheckValidName(string str) =>
        str.Length <= MAX_NAME_LENGTH && str.All(character => char.IsLetterOrDigit(character) || char.IsWhiteSpace(character));

    /// <summary>The text of a key in the current language, or the key itself when there is none.</summary>
    public static string GetLocalizeString(string key) => Strings.Get(key);

    /// <summary>Chooses by the span as it will be rounded, so that a hair under an hour does not read 0:00.</summary>
    private static ConvertTimeType LayoutFor(double totalSeconds, ConvertTimeType forHours) =>
        Math.Round(totalSeconds, 3, MidpointRounding.AwayFromZero) switch
        {
            < TimeSpan.SecondsPerHour => ConvertTimeType.ms,
            < TimeSpan.SecondsPerDay => forHours,
            _ => ConvertTimeType.ddHH,
        };
}
