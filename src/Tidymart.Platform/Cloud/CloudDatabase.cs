using Tidymart.Platform.Files;

namespace Tidymart.Platform.Cloud;

/// <summary>What both databases share: the switches, and the turning of stored texts into documents and outcomes.</summary>
internal abstract class CloudDatabase(Switchboard switches) : ICloudDatabase, IDisposable
{
    /// <summary>In bytes: beyond it a stored document is never loaded. The game's own hold a few KiB.</summary>
    protected const int LargestStoredDocument = 4 * CloudQuery.LargestDocument;

    private const string DamagedText = "The stored document cannot be read; it is left as it is.";
    private const string OversizedText = "The stored document is beyond the bound; it is left as it is.";

    // Beside the collection rather than in it, so that no query of the collection meets a set-aside document.
    private const string SetAsideSuffix = ".set-aside";

    public bool IsAvailable => !switches.Behaviour(Provider.CloudClient).Fails;

    public Task<DocumentAnswer> GetAsync(string collection, string id) =>
        DocumentAsync(Provider.CloudRead, async cancel => Read(id, await ReadAsync(collection, id, cancel)));

    public Task<DocumentAnswer> SetAsideAsync(string collection, string id) =>
        DocumentAsync(Provider.CloudWrite, async cancel =>
        {
            await MoveAsync(collection, id, collection + SetAsideSuffix, cancel);
            return new DocumentAnswer(DocumentOutcome.Missing);
        });

    public Task<DocumentAnswer> MergeAsync(string collection, string id, IReadOnlyDictionary<string, object> fields)
    {
        var json = StoredJson.Write(fields);
        return DocumentAsync(Provider.CloudWrite, async cancel =>
            await WriteAsync(collection, id, json, cancel)
                ? new DocumentAnswer(DocumentOutcome.Found)
                : Refusal(await ReadAsync(collection, id, cancel)));
    }

    public Task<Answer<IReadOnlyList<CloudDocument>>> QueryAsync(CloudQuery query, int limit) =>
        AnswerAsync<IReadOnlyList<CloudDocument>>(Provider.CloudQuery, async cancel =>
            (await SelectAsync(query, limit, cancel)).ConvertAll(row => new CloudDocument(row.Id, row.Json)));

    public Task<Answer<int>> CountAsync(CloudQuery query) =>
        AnswerAsync(Provider.CloudCount, cancel => CountAsync(query, cancel));

    public abstract void Dispose();

    /// <summary>Runs operations in the order given, wherever this database does its work, and catches their failures.</summary>
    protected abstract Task<Answer<T>> RunAsync<T>(Func<CancellationToken, Task<T>> operation)
        where T : notnull;

    /// <summary>What is stored under the id; a document beyond the bound is told by its size, never loaded.</summary>
    protected abstract Task<Stored> ReadAsync(string collection, string id, CancellationToken cancel);

    /// <summary>
    /// Merges the fields into the stored object, or stores them as a new one; false when what is stored is no JSON object or
    /// is beyond the bound, and is left as it is.
    /// </summary>
    protected abstract Task<bool> WriteAsync(string collection, string id, string json, CancellationToken cancel);

    /// <summary>Moves the document, whatever its text, in place of the one of the same id in the other collection.</summary>
    protected abstract Task MoveAsync(string collection, string id, string keptIn, CancellationToken cancel);

    protected abstract Task<List<(string Id, string Json)>> SelectAsync(CloudQuery query, int limit, CancellationToken cancel);

    protected abstract Task<int> CountAsync(CloudQuery query, CancellationToken cancel);

    private static DocumentAnswer Read(string id, Stored stored) => stored switch
    {
        { IsOversized: true } => new(DocumentOutcome.Oversized, Error: OversizedText),
        { Json: null } => new(DocumentOutcome.Missing),
        { Json: var json } when new CloudDocument(id, json) is { IsReadable: true } found => new(DocumentOutcome.Found, found),
        _ => new(DocumentOutcome.Damaged, Error: DamagedText),
    };

    /// <summary>What kept a write out, as a read of the document finds it.</summary>
    private static DocumentAnswer Refusal(Stored stored) => stored.IsOversized
        ? new(DocumentOutcome.Oversized, Error: OversizedText)
        : new(DocumentOutcome.Damaged, Error: DamagedText);

    private async Task<DocumentAnswer> DocumentAsync(Provider provider, Func<CancellationToken, Task<DocumentAnswer>> operation)
    {
        var answer = await AnswerAsync(provider, operation);
        return answer.Succeeded ? answer.Value : DocumentAnswer.Failure(answer.Error);
    }

    private async Task<Answer<T>> AnswerAsync<T>(Provider provider, Func<CancellationToken, Task<T>> operation)
        where T : notnull
    {
        var answer = await switches.AnswerAsync(IsAvailable ? provider : Provider.CloudClient);
        return answer.Succeeded ? await RunAsync(operation) : Answer<T>.Failure(answer.Error);
    }

    /// <summary>What a store holds under an id: no text, the text of a document, or a document too large to be loaded.</summary>
    protected readonly record struct Stored(string? Json, bool IsOversized = false)
    {
        public static readonly Stored None = new(Json: null);

        public static readonly Stored Oversized = new(Json: null, IsOversized: true);
    }
}
