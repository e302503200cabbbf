/*
 * Sends requests on the thread pool while the switchboard's delay and failure settings still apply
 * to them. GetAsync and PostAsync build a request, and RequestAsync starts it, waits for the
 * provider's simulated delay and then for the transfer. SendAsync turns the response, timeouts and
 * the expected network errors into a WebAnswer. Posts are also kept in a list so that Dispose can
 * wait for them before it drops the shared client.
 */
using System.Text;
using Tidymart.Platform.Devices;

namespace Tidymart.Platform.Web;

/// <summary>Real HTTP, off the game's thread.</summary>
internal sealed class HttpWebClient(Switchboard switches, Provider provider) : IWebClient, IDisposable
{
    private const int MaxAnswerBytes = 1024 * 1024;

    private static readonly TimeSpan ExitGrace = TimeSpan.FromSeconds(1.5);

    private readonly List<Task> m_Posts = [];
    private HttpClient? m_Client;

    public Task<WebAnswer> GetAsync(string address, float timeoutSeconds = IWebClient.DefaultTimeoutSeconds) =>
        RequestAsync(new HttpRequestMessage(HttpMethod.Get, WebAddress.Parse(address)), timeoutSeconds);

    public Task<WebAnswer> PostAsync(string address, string body, IReadOnlyDictionary<string, string> headers)
    {
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        var request = new HttpRequestMessage(HttpMethod.Post, WebAddress.Parse(address)) { Content = content };
        foreach (var (name, value) in headers)
        {
            // The request's headers refuse content headers such as Content-Type, which then go to
            // the body's headers instead.
            _ = request.Headers.TryAddWithoutValidation(name, value) || content.Headers.TryAddWithoutValidation(name, value);
        }

        return RequestAsync(request, IWebClient.DefaultTimeoutSeconds);
    }

    /// <summary>Gives the posts still under way a moment to leave.</summary>
    public void Dispose()
    {
        // Waits at most 1.5 seconds, and before the client goes, because disposing it cancels
        // requests under way.
        Task.WhenAll(m_Posts).Wait(ExitGrace);
        m_Client?.Dispose();
    }

    private static async Task<WebAnswer> SendAsync(HttpClient client, HttpRequestMessage request, float timeoutSeconds)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(timeoutSeconds));
        try
        {
            using var response = await client.SendAsync(request, timeout.Token);
            // Decoding keeps a leading byte order mark as a character, so it is trimmed.
            var body = Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync(timeout.Token)).TrimStart('\uFEFF');
            return response.IsSuccessStatusCode
                ? new WebAnswer(WebOutcome.Success, body)
                : new WebAnswer(WebOutcome.HttpError, body, $"HTTP {(int)response.StatusCode} {response.StatusCode}");
        }
        catch (OperationCanceledException)
        {
            return new WebAnswer(WebOutcome.TimedOut, Error: "Request timeout");
        }
        catch (HttpRequestException error)
        {
            // A body above MaxAnswerBytes also ends here, since the client refuses to buffer it.
            return new WebAnswer(WebOutcome.ConnectionError, Error: error.HttpRequestError.ToString());
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException or UriFormatException)
        {
            return WebAnswer.Unreachable;
        }
    }

    private async Task<WebAnswer> RequestAsync(HttpRequestMessage request, float timeoutSeconds)
    {
        using (request)
        {
            // The transfer starts before the simulated delay and runs beside it: with a delay of 2
            // seconds and a transfer of 0.5, the caller waits about 2. The switchboard's own
            // answer is ignored, as Start has already checked for failure.
            var transfer = Start(request, timeoutSeconds);
            await switches.AnswerAsync(provider);
            return await transfer;
        }
    }

    private Task<WebAnswer> Start(HttpRequestMessage request, float timeoutSeconds)
    {
        if (request.RequestUri is null)
        {
            return Task.FromResult(new WebAnswer(WebOutcome.ConnectionError, Error: "Not an http(s) address"));
        }

        if (switches.Behaviour(provider).Fails || switches.Reachability == Reachability.NotReachable)
        {
            return Task.FromResult(WebAnswer.Unreachable);
        }

        // The client's own timeout is off because each request brings its own through a token.
        var client = m_Client ??= new() { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MaxAnswerBytes };
        var transfer = Task.Run(() => SendAsync(client, request, timeoutSeconds));
        if (request.Method == HttpMethod.Post)
        {
            // Finished posts are dropped here, so the list doesn't grow with every post.
            m_Posts.RemoveAll(post => post.IsCompleted);
            m_Posts.Add(transfer);
        }

        return transfer;
    }
}
