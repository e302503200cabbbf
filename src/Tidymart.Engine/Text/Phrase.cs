using System.Globalization;

namespace Tidymart.Engine.Text;

/// <summary>Something to show to the player, which becomes text only when it meets the current language.</summary>
public readonly struct Phrase : IEquatable<Phrase>
{
    private readonly Kind m_Kind;
    private readonly string? m_Text;
    private readonly int m_Number;
    private readonly (string Name, object? Value)[]? m_Variables;

    private Phrase(Kind kind, string? text, int number = 0, (string, object?)[]? variables = null)
    {
        if (kind == Kind.Number || !string.IsNullOrEmpty(text))
        {
            (m_Kind, m_Text, m_Number, m_Variables) = (kind, text, number, variables);
        }
    }

    private enum Kind
    {
        Empty,
        Key,
        Raw,
        Number,
        Literal,
    }

    public static Phrase Empty => default;

    public bool IsEmpty => m_Kind == Kind.Empty;

    /// <summary>The key that is looked up in the string tables, if any is.</summary>
    public string? Key => m_Kind == Kind.Key ? m_Text : null;

    internal bool IsLiteral => m_Kind == Kind.Literal;

    /// <summary>
    /// Whether a text from outside, such as a player's name, is the phrase or fills it: it may be of any length.
    /// </summary>
    public bool HoldsLiteral => IsLiteral || Inner.Any(phrase => phrase.HoldsLiteral);

    /// <summary>Whether variables fill its text, a key's or a raw one given some: a placeholder left in it is a fault.</summary>
    internal bool IsFilled => m_Kind == Kind.Key || (m_Kind == Kind.Raw && m_Variables is { Length: > 0 });

    /// <summary>The phrase's own key and those of the phrases among its variables.</summary>
    internal IEnumerable<string> Keys
    {
        get
        {
            var inner = Inner.SelectMany(phrase => phrase.Keys);
            return Key is null ? inner : inner.Prepend(Key);
        }
    }

    /// <summary>The phrases among its variables.</summary>
    private IEnumerable<Phrase> Inner => (m_Variables ?? []).Select(v => v.Value).OfType<Phrase>();

    public static implicit operator Phrase(string? key) => new(Kind.Key, key);

    public static implicit operator Phrase(int number) => new(Kind.Number, null, number);

    public static bool operator ==(Phrase left, Phrase right) => left.Equals(right);

    public static bool operator !=(Phrase left, Phrase right) => !left.Equals(right);

    /// <summary>A table entry with named variables. A variable may be another phrase, which is translated too.</summary>
    public static Phrase Of(string key, params ReadOnlySpan<(string Name, object? Value)> variables) =>
        new(Kind.Key, key, variables: variables.ToArray());

    /// <summary>A text that is the same in every language. Its tags apply.</summary>
    public static Phrase Raw(string? text) => new(Kind.Raw, text);

    /// <summary>
    /// A text that is the same in every language around named variables, such as a translated word beside a time. The
    /// phrases among them are translated whenever the text is shown, so it follows a change of language as a key does.
    /// </summary>
    public static Phrase Raw(string text, params ReadOnlySpan<(string Name, object? Value)> variables) =>
        new(Kind.Raw, text, variables: variables.ToArray());

    /// <summary>A text from outside, such as a player's name: one line, without tags, cut short if it is too long.</summary>
    public static Phrase Literal(string? text) => new(Kind.Literal, text);

    public bool Equals(Phrase other) =>
        m_Kind == other.m_Kind && m_Number == other.m_Number && m_Text == other.m_Text
        && m_Variables.AsSpan().SequenceEqual(other.m_Variables);

    public override bool Equals(object? obj) => obj is Phrase other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(m_Kind, m_Text, m_Number);

    /// <summary>The text in the current language, tags included.</summary>
    public override string ToString() => m_Kind switch
    {
        Kind.Key => Strings.Get(m_Text!, m_Variables),
        Kind.Raw when m_Variables is { Length: > 0 } => Strings.Fill(m_Text!, m_Variables),
        Kind.Number => m_Number.ToString(CultureInfo.InvariantCulture),
        Kind.Literal => string.Concat(m_Text!.ReplaceLineEndings(" ").Where(character => !char.IsControl(character))),
        _ => m_Text ?? "",
    };

    /// <summary>The text as it goes into another phrase, where a literal's brackets must not turn into tags.</summary>
    internal string ToMarkup() => IsLiteral ? Markup.Escape(ToString()) : ToString();
}
