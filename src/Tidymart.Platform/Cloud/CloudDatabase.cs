using Tidymart.Platform.Files;

namespace Tidymart.Platform.Cloud;

/// <summary>What both databases share: the switches, and the turning of JSON texts into documents and answers.</summary>
internal abstract class CloudDatabase(Switchboard switches) : ICloudDatabase, IDisposable
{
    /// <summary>In bytes: beyond it a stored document counts as damaged and is never loaded. The game's own hold a few KiB.</summary>
    protected const int LargestStoredDocument = 4 * CloudQuery.LargestDocument;

    // A document that is there but was not read must not pass for an empty one, lest it be written over with less.
    private const string UnreadableText = "The stored document cannot be read.";

    // Beside the collection rather than in it, so that no query of the collection meets a set-aside document.
    private const string SetAsideSuffix = ".set-aside";

    public bool IsAvailable => !switches.Behaviour(Provider.CloudClient).Fails;

    public async Task<Answer<CloudDocument>> GetAsync(string collection, string id)
    {
        var answer = await AnswerAsync(
            Provider.CloudRead, async cancel => new CloudDocument(id, await ReadAsync(collection, id, cancel)));
        return answer is { Succeeded: true, Value.IsDamaged: true } ? new(answer.Value, UnreadableText) : answer;
    }

    public Task<Answer<CloudDocument>> SetAsideAsync(string collection, string id) =>
        AnswerAsync(Provider.CloudWrite, async cancel =>
        {
            await MoveAsync(collection, id, collection + SetAsideSuffix, cancel);
            return new CloudDocument(id, json: null);
        });

    public async Task<Answer> MergeAsync(string collection, string id, IReadOnlyDictionary<string, object> fields)
    {
        var json = StoredJson.Write(fields);
        var answer = await AnswerAsync(
            Provider.CloudWrite,
            async cancel => await WriteAsync(collection, id, json, cancel) ? Answer.Success : new(CloudDocument.DamagedError));
        return answer.Succeeded ? answer.Value : new Answer(answer.Error);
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

    /// <summary>The document's text, null when there is none; a damaged one may be read as no JSON at all.</summary>
    protected abstract Task<string?> ReadAsync(string collection, string id, CancellationToken cancel);

    /// <summary>Merges the fields into the document; false when a damaged document kept it from them.</summary>
    protected abstract Task<bool> WriteAsync(string collection, string id, string json, CancellationToken cancel);

    /// <summary>Moves the document, whatever its text, in place of the one of the same id in the other collection.</summary>
    protected abstract Task MoveAsync(string collection, string id, string keptIn, CancellationToken cancel);

    protected abstract Task<List<(string Id, string Json)>> SelectAsync(CloudQuery query, int limit, CancellationToken cancel);

    protected abstract Task<int> CountAsync(CloudQuery query, CancellationToken cancel);

    private async Task<Answer<T>> AnswerAsync<T>(Provider provider, Func<CancellationToken, Task<T>> operation)
        where T : notnull
    {
        var answer = await switches.AnswerAsync(IsAvailable ? provider : Provider.CloudClient);
        return answer.Succeeded ? await RunAsync(operation) : Answer<T>.Failure(answer.Error);
    }
}
