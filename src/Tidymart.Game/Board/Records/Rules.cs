/*
 * Runs each check as the chain is built and gathers the failures in one list, which the finished
 * object yields as a sequence. No failure stops the chain, so one pass reports them all, and an
 * empty sequence means that the data passed.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Tidymart.Game.Board.Records;

/// <summary>Collects what is wrong with a level's fields, each problem starting with the field's name.</summary>
public sealed class Rules : IEnumerable<string>
{
    private readonly List<string> m_Problems = [];

    public Rules Require(bool holds, string field, string problem)
    {
        if (!holds)
        {
            m_Problems.Add($"{field}: {problem}");
        }

        return this;
    }

    /// <summary>
    /// The compiler fills in the field from the caller's argument text, so Defined(levelType)
    /// reports "levelType: is out of range".
    /// </summary>
    public Rules Defined<T>(T value, [CallerArgumentExpression(nameof(value))] string field = "")
        where T : struct, Enum => Require(Enum.IsDefined(value), field, "is out of range");

    public Rules Finite(float value, [CallerArgumentExpression(nameof(value))] string field = "") =>
        Require(float.IsFinite(value), field, "must be finite");

    /// <summary>
    /// One bad component spoils the sum of squares. A finite but huge one fails too: 1e20 squared
    /// overflows a float.
    /// </summary>
    public Rules Finite(Vector2 value, [CallerArgumentExpression(nameof(value))] string field = "") =>
        Finite(value.LengthSquared(), field);

    /// <summary>
    /// NaN fails both checks and is listed twice; positive infinity fails only the first.
    /// </summary>
    public Rules NotNegative(float value, [CallerArgumentExpression(nameof(value))] string field = "") =>
        Finite(value, field).Require(value >= 0, field, "must not be negative");

    public Rules Positive(float value, [CallerArgumentExpression(nameof(value))] string field = "") =>
        Finite(value, field).Require(value > 0, field, "must be positive");

    /// <summary>Applies each entry's own rules.</summary>
    public Rules Each(IEnumerable<ICheckedAsset?> entries, [CallerArgumentExpression(nameof(entries))] string field = "")
    {
        foreach (var (index, entry) in entries.Index())
        {
            Require(entry is not null, $"{field}[{index}]", "is empty");
            // Prefixing builds a path, such as "normalShelf[0].m_Pos: must be finite". A null
            // entry adds nothing here beyond its "is empty".
            m_Problems.AddRange((entry?.Problems() ?? []).Select(problem => $"{field}[{index}].{problem}"));
        }

        return this;
    }

    public IEnumerator<string> GetEnumerator() => m_Problems.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
