using System.Text.RegularExpressions;

namespace Tidymart.Game.Core;

/// <summary>Lists, words and spans of time as text.</summary>
public static partial class Stringify
{
    [GeneratedRegex(@"\b([a-z])")]
    private static partial Regex WordStart { get; }

    /// <summary>Every element followed by a comma and a space, the last one too; a node is written by its name.</summary>
    public static string ToString<T>(IEnumerable<T> list) =>
        string.Concat(list.Select(element => element is Node node ? $"{node.Name}, " : $"{element}, "));

    public static List<string> ToStringList(IEnumerable<INameable> list) => [.. list.Select(element => element.Name)];

    public static List<string> ToStringList(IEnumerable<Node> list) => [.. list.Select(node => node.Name)];

    public static string CapitalizeEachWord(string s) => WordStart.Replace(s, match => match.Value.ToUpperInvariant());

    /// <summary>The two largest units of a span, such as "01d 02h"; a negative span counts as zero.</summary>
    public static string GetTimeLeftInString(TimeSpan timeleft) => timeleft switch
    {
        { Ticks: < 0 } => GetTimeLeftInString(TimeSpan.Zero),
        { Days: >= 1 } => $"{timeleft.Days:D2}d {timeleft.Hours:D2}h",
        { Hours: >= 1 } => $"{timeleft.Hours:D2}h {timeleft.Minutes:D2}m",
        _ => $"{timeleft.Minutes:D2}m {timeleft.Seconds:D2}s",
    };
}
