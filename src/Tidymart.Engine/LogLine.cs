using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Tidymart.Engine;

/// <summary>
/// A line of the log as an interpolated text: its literal parts are written as they stand, and every value in it is
/// formatted in the invariant culture and quoted, so that no value from outside can forge or flood a line.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogLine
{
    private DefaultInterpolatedStringHandler m_Text;

    public LogLine(int literalLength, int formattedCount) =>
        m_Text = new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture);

    /// <summary>A literal part, held to a constant by the analyzer: a line built by hand passes no value unquoted.</summary>
    public void AppendLiteral([ConstantExpected] string text) => m_Text.AppendLiteral(text);

    public void AppendFormatted(OwnText text) => m_Text.AppendLiteral(text.Text);

    public void AppendFormatted<T>(T value, string? format = null) => m_Text.AppendLiteral(Quoted(value, format));

    public void AppendFormatted<T>(T value, int alignment, string? format = null) =>
        m_Text.AppendFormatted(Quoted(value, format), alignment);

    internal string ToStringAndClear() => m_Text.ToStringAndClear();

    private static string Quoted<T>(T value, string? format) =>
        Log.Quote(value is IFormattable formattable
            ? formattable.ToString(format, CultureInfo.InvariantCulture)
            : value?.ToString());
}
