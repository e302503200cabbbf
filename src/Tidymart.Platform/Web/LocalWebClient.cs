using Tidymart.Platform.Outgoing;

namespace Tidymart.Platform.Web;

/// <summary>Stands in for a web service that has no address: posts go to the outbox, and the answer is always the same.</summary>
internal sealed class LocalWebClient(Switchboard switches, Provider provider, Outbox outbox, string answer) : IWebClient
{
    public Task<WebAnswer> GetAsync(string address, float timeoutSeconds = IWebClient.DefaultTimeoutSeconds) => AnswerAsync();

    public Task<WebAnswer> PostAsync(string address, string body, IReadOnlyDictionary<string, string> headers)
    {
        outbox.Send(provider, OutboxChannel.Tracking, "post", new { body });
        return AnswerAsync();
    }

    private async Task<WebAnswer> AnswerAsync() =>
        (await switches.AnswerAsync(provider)).Succeeded ? new WebAnswer(WebOutcome.Success, answer) : WebAnswer.Unreachable;
}
