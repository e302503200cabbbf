namespace Tidymart.Platform.Cloud;

/// <summary>
/// Selects the documents of a collection that hold a whole number from 0 to <see cref="Highest"/>, their score, in the field
/// <c>OrderBy</c>. A document of more than <see cref="LargestDocument"/> takes no part, lest one player's document weigh
/// on everybody's board.
/// </summary>
public sealed record CloudQuery(string Collection, string OrderBy)
{
    /// <summary>In bytes of its JSON text: dozens of times what the game's own documents hold.</summary>
    public const int LargestDocument = 64 * 1024;

    /// <summary>The fields of each document that are read; the others are left out of the answer.</summary>
    public required IReadOnlyList<string> Fields { get; init; }

    /// <summary>Only documents whose field holds exactly this text.</summary>
    public (string Field, string Text)? Where { get; init; }

    /// <summary>Only documents whose score is strictly higher.</summary>
    public long? Above { get; init; }

    /// <summary>The highest score that a player can reach; by default the most that a document's whole numbers hold.</summary>
    public long Highest { get; init; } = int.MaxValue;
}
