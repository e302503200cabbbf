using Tidymart.Platform;
using Tidymart.Platform.Configuration;
using Tidymart.Platform.Files;

namespace Tidymart.Game.Services.Tracking.Web;

/// <summary>Posts records to the tracking API as JSON. Requests may overlap, and none is retried.</summary>
/// <param name="owner">What waits for the answers, which ends their waits with it.</param>
public abstract class BaseOrvAPI(Node owner)
{
    private static string BaseUrl => PlatformServices.Current.Settings.Web.TrackingAddress;

    private static Secret ApiKey => PlatformServices.Current.Settings.Web.TrackingApiKey;

    /// <summary>The request leaves at once; the task completes when its answer has been handled.</summary>
    protected async Task PostRequest<T>(T body)
    {
        var address = $"{BaseUrl}?apikey={Uri.EscapeDataString(ApiKey.Reveal())}";
        var post = PlatformServices.Current.Tracking.PostAsync(address, StoredJson.Write(body), GetHeaders());
        var answer = await owner.Wait.ForAnswer(post, Patience.Background, Late.Drop);

        // Only the answer's length: a server may quote the address, key and all, in any encoding.
        var response = $"({answer.Body.Length} characters)";
        if (answer.Succeeded)
        {
            OnSuccess(response);
        }
        else
        {
            OnError($"Error: {answer.Error}, Response: {response}");
        }
    }

    protected virtual Dictionary<string, string> GetHeaders() => new() { ["Content-Type"] = "application/json" };

    protected abstract void OnSuccess(string response);

    protected abstract void OnError(string error);
}
