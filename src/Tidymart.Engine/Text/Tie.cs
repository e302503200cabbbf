namespace Tidymart.Engine.Text;

/// <summary>What holds the words on either side of a space together, so that no line may end between them.</summary>
public enum Tie
{
    None,

    /// <summary>
    /// A Cyrillic word of one or two letters, or a Latin word of one, such as a preposition or a conjunction, with the word
    /// after it: "с каждого", "e o combo".
    /// </summary>
    ShortWord,

    /// <summary>A number with the unit or noun that it counts: "30 Sekunden", "100 players".</summary>
    NumberAndNoun,

    /// <summary>A Korean number word with its counter: "두 개".</summary>
    NumberAndCounter,
}
