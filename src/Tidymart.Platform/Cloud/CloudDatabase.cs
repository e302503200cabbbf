using Tidymart.Platform.Files;

namespace Tidymart.Platform.Cloud;

/// <summary>What both databases share: the switches, and the turning of JSON texts into documents and answers.</summary>
internal abstract class CloudDatabase(Switchboard switches) : ICloudDatabase, IDisposable
{
    // A document that is there but was not read must not pass for an empty one, lest it be written over with less.
    private const string UnreadableText = "The stored document cannot be read.";
    private const string DamagedText = "The stored document is damaged; it is left as it is.";

    public bool IsAvailable => !switches.Behaviour(Provider.CloudClient).Fails;

    public async Task<Answer<CloudDocument>> GetAsync(string collection, string id)
    {
        var answer = await AnswerAsync(
            Provider.CloudRead, async cancel => new CloudDocument(id, await ReadAsync(collection, id, cancel)));
        return answer is { Succeeded: true, Value.IsReadable: false } ? Answer<CloudDocument>.Failure(UnreadableText) : answer;
    }

    public async Task<Answer> MergeAsync(string collection, string id, IReadOnlyDictionary<string, object> fields)
    {
        var json = StoredJson.Write(fields);
        var answer = await AnswerAsync(
            Provider.CloudWrite, async cancel => await WriteAsync(collection, id, json, cancel) ? Answer.Success : new(DamagedText));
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

    protected abstract Task<List<(string Id, string Json)>> SelectAsync(CloudQuery query, int limit, CancellationToken cancel);

    protected abstract Task<int> CountAsync(CloudQuery query, CancellationToken cancel);

    private async Task<Answer<T>> AnswerAsync<T>(Provider provider, Func<CancellationToken, Task<T>> operation)
        where T : notnull
    {
        var answer = await switches.AnswerAsync(IsAvailable ? provider : Provider.CloudClient);
        return answer.Succeeded ? await RunAsync(operation) : Answer<T>.Failure(answer.Error);
    }
}
