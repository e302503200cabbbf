namespace Tidymart.Platform.Cloud;

/// <summary>Selects the documents of a collection that hold a number, their score, in the field <c>OrderBy</c>.</summary>
public sealed record CloudQuery(string Collection, string OrderBy)
{
    /// <summary>Only documents whose field holds exactly this text.</summary>
    public (string Field, string Text)? Where { get; init; }

    /// <summary>Only documents whose score is strictly higher.</summary>
    public long? Above { get; init; }
}
