using Tidymart.Game.Core;
using Tidymart.Game.Services.Country;
using Tidymart.Platform;

namespace Tidymart.Game.Data.Cloud;

/// <summary>Signs the player in, which fixes the id and the country under which the cloud knows them.</summary>
public sealed class AuthManager : SceneSingleton<AuthManager>
{
    public string ID { get; private set; } = "";

    /// <summary>A code in lower case; empty when the country was not known at sign-in.</summary>
    public string Country { get; private set; } = "";

    public bool Initialized { get; private set; }

    public void Init()
    {
        Log.Info("Authenticate try init!");
        Country = UtilityObject.Instance.GetCountryCode().ToLowerInvariant();
        SignInAsync().Forget();
    }

    private async Task SignInAsync()
    {
        var answer = await Wait.For(PlatformServices.Current.GameServices.SignInAsync());
        Log.Info(answer.Succeeded ? "Game services authenticated successfully!" : "Authentication failed.");
        ID = string.IsNullOrEmpty(answer.Value) ? PlatformServices.Current.Device.Id : answer.Value;
        CloudDocumentManager.Instance.Init(ID, Country);
        Initialized = true;
    }
}
