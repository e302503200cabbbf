namespace Tidymart.Engine.Text;

/// <summary>One shaped letter or inline picture, at the size that it has before any shrinking.</summary>
internal readonly record struct Glyph
{
    /// <summary>Null for an inline picture.</summary>
    public Typeface? Typeface { get; init; }

    public ushort Id { get; init; }

    public string? Sprite { get; init; }

    /// <summary>The first UTF-16 unit of the character that the glyph shows.</summary>
    public char Character { get; init; }

    /// <summary>Where that character stands in the text, not counting tags.</summary>
    public int Index { get; init; }

    public float Size { get; init; }

    public float Advance { get; init; }

    /// <summary>From the pen to the glyph's origin, y down.</summary>
    public Vector2 Offset { get; init; }

    public Colour? Colour { get; init; }

    /// <summary>Whether a space holds the words on either side of it on one line, as a no-break space does.</summary>
    public bool Holds { get; init; }

    public bool IsBlank => Character is ' ' or '\n' or '\u3000';

    public bool IsMissing => Typeface is not null && Id == 0 && !IsBlank;
}
