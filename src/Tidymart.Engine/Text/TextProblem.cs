namespace Tidymart.Engine.Text;

public enum TextProblemKind
{
    /// <summary>The text does not fit its box at the style's smallest size.</summary>
    Clipped,

    /// <summary>No font has one of the characters.</summary>
    MissingGlyph,

    /// <summary>The current language's own table lacks the key.</summary>
    MissingString,

    /// <summary>A placeholder was left as it stands, because no variable has its name or it is malformed.</summary>
    MissingVariable,

    /// <summary>There is no picture for a sprite tag.</summary>
    MissingPicture,

    /// <summary>A line ends inside a word, which goes on on the next.</summary>
    BrokenWord,
}

/// <summary>Something wrong with what a label shows; the subject is the text, character, key or picture at fault.</summary>
public readonly record struct TextProblem(TextProblemKind Kind, string Subject);
