namespace Tidymart.Platform.Cloud;

/// <summary>
/// How a call on one document ended. <see cref="Document"/> is the document that a read found, and null otherwise;
/// <see cref="Error"/> says why no document was read or written, holds no secret, and may be logged.
/// </summary>
public sealed record DocumentAnswer(DocumentOutcome Outcome, CloudDocument? Document = null, string Error = "")
    : IOutsideAnswer<DocumentAnswer>
{
    /// <summary>A call that the game gave up on, which failed as a call that the store did not answer does.</summary>
    public static DocumentAnswer GivenUp { get; } = Failure(Answer.GivenUpText);

    /// <summary>
    /// Whether the store has told what it holds: a document that was read, or none. Only then may the records be weighed
    /// against it, as a document that is there but was not read must not pass for an empty one and be written over with less.
    /// </summary>
    public bool IsRead => Outcome is DocumentOutcome.Found or DocumentOutcome.Missing;

    /// <summary>Whether a document stands under the id that cannot be read, and so is left as it is by every write.</summary>
    public bool IsUnreadable => Outcome is DocumentOutcome.Damaged or DocumentOutcome.Oversized;

    internal static DocumentAnswer Failure(string error) => new(DocumentOutcome.Failed, Error: error);
}
