using Tidymart.Platform.Files;

namespace Tidymart.Platform.Cloud;

/// <summary>What both databases share: the switches, and the turning of JSON texts into documents and answers.</summary>
internal abstract class CloudDatabase(Switchboard switches) : ICloudDatabase, IDisposable
{
    public bool IsAvailable => !switches.Behaviour(Provider.CloudClient).Fails;

    public Task<Answer<CloudDocument>> GetAsync(string collection, string id) =>
        AnswerAsync(Provider.CloudRead, async cancel => new CloudDocument(id, await ReadAsync(collection, id, cancel)));

    public async Task<Answer> MergeAsync(string collection, string id, IReadOnlyDictionary<string, object> fields)
    {
        var json = StoredJson.Write(fields);
        var answer = await AnswerAsync(Provider.CloudWrite, async cancel =>
        {
            await WriteAsync(collection, id, json, cancel);
            return Answer.Success;
        });
        return new Answer(answer.Error);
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

    protected abstract Task<string?> ReadAsync(string collection, string id, CancellationToken cancel);

    protected abstract Task WriteAsync(string collection, string id, string json, CancellationToken cancel);

    protected abstract Task<List<(string Id, string Json)>> SelectAsync(CloudQuery query, int limit, CancellationToken cancel);

    protected abstract Task<int> CountAsync(CloudQuery query, CancellationToken cancel);

    private async Task<Answer<T>> AnswerAsync<T>(Provider provider, Func<CancellationToken, Task<T>> operation)
        where T : notnull
    {
        var answer = await switches.AnswerAsync(IsAvailable ? provider : Provider.CloudClient);
        return answer.Succeeded ? await RunAsync(operation) : Answer<T>.Failure(answer.Error);
    }
}
