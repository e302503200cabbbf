namespace Tidymart.Platform.Web;

/// <summary>HTTP requests that never throw and answer in a later step.</summary>
public interface IWebClient
{
    const float DefaultTimeoutSeconds = 30;

    Task<WebAnswer> GetAsync(string address, float timeoutSeconds = DefaultTimeoutSeconds);

    /// <summary>Posts the text as UTF-8. The request leaves at once, so one made while quitting still arrives.</summary>
    Task<WebAnswer> PostAsync(string address, string body, IReadOnlyDictionary<string, string> headers);
}
