namespace Tidymart.Platform.Cloud;

/// <summary>Collections of JSON documents; every call answers in a later step, and a failure is an answer.</summary>
public interface ICloudDatabase
{
    /// <summary>False when there is no database client; every call then fails.</summary>
    bool IsAvailable { get; }

    /// <summary>Reads a document: found with its fields, missing, damaged, beyond the bound, or failed.</summary>
    Task<DocumentAnswer> GetAsync(string collection, string id);

    /// <summary>Moves the document, whatever its text, out of the collection and keeps it whole; answers missing.</summary>
    Task<DocumentAnswer> SetAsideAsync(string collection, string id);

    /// <summary>
    /// Replaces the named fields with their values as of now and keeps the others; creates a missing document, and answers
    /// found. A stored text that is no JSON object, or a document beyond the bound, is left as it is, and the answer says
    /// which: damaged, or beyond the bound.
    /// </summary>
    Task<DocumentAnswer> MergeAsync(string collection, string id, IReadOnlyDictionary<string, object> fields);

    /// <summary>The first matching documents, highest score first, equal scores by id.</summary>
    Task<Answer<IReadOnlyList<CloudDocument>>> QueryAsync(CloudQuery query, int limit);

    Task<Answer<int>> CountAsync(CloudQuery query);
}
