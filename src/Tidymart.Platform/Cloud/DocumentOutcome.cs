namespace Tidymart.Platform.Cloud;

/// <summary>How a call on one document can end: what the store holds under its id, or that it gave no answer.</summary>
public enum DocumentOutcome
{
    /// <summary>A read found the document and its fields; a write merged its fields into the document, or made it.</summary>
    Found,

    /// <summary>There is no document under the id: none was written, or it has been set aside.</summary>
    Missing,

    /// <summary>
    /// The document is there and is not read: its text is no JSON object, or not one of its fields can be read. A write
    /// merges its fields into an object whatever the others hold, and leaves a text that is no object as it is.
    /// </summary>
    Damaged,

    /// <summary>The stored document is beyond the bound: it is never loaded, nor written into.</summary>
    Oversized,

    /// <summary>The store gave no answer: there is no client, it is out of reach, its file is held, or it was too slow.</summary>
    Failed,
}
