namespace Tidymart.Platform.Cloud;

/// <summary>Collections of JSON documents; every call answers in a later step, and a failure is an answer.</summary>
public interface ICloudDatabase
{
    /// <summary>False when there is no database client; every call then fails.</summary>
    bool IsAvailable { get; }

    /// <summary>Reads a document; that there is none is a success, see <see cref="CloudDocument.Exists"/>.</summary>
    Task<Answer<CloudDocument>> GetAsync(string collection, string id);

    /// <summary>Moves the document, whatever its text, out of the collection and keeps it whole; answers with none.</summary>
    Task<Answer<CloudDocument>> SetAsideAsync(string collection, string id);

    /// <summary>
    /// Replaces the named fields with their values as of now and keeps the others; creates a missing document. A damaged
    /// document is left as it is, and the answer fails with <see cref="CloudDocument.DamagedError"/>.
    /// </summary>
    Task<Answer> MergeAsync(string collection, string id, IReadOnlyDictionary<string, object> fields);

    /// <summary>The first matching documents, highest score first, equal scores by id.</summary>
    Task<Answer<IReadOnlyList<CloudDocument>>> QueryAsync(CloudQuery query, int limit);

    Task<Answer<int>> CountAsync(CloudQuery query);
}
