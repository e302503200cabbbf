using Tidymart.Game.Core;
using Tidymart.Game.Services;
using Tidymart.Game.Services.Country;
using Tidymart.Platform;

namespace Tidymart.Game.Data.Cloud;

/// <summary>Signs the player in, which fixes the id and the country under which the cloud knows them.</summary>
public sealed class AuthManager : SceneSingleton<AuthManager>
{
    public string ID { get; private set; } = "";

    /// <summary>A code in lower case; empty until the country is known.</summary>
    public string Country { get; private set; } = "";

    public bool Initialized { get; private set; }

    public void Init()
    {
        Log.Info($"Authenticate try init!");
        var utility = UtilityObject.Instance;
        Country = utility.GetCountryCode().ToLowerInvariant();
        utility.CountryFound += OnCountryFound;
        SignInAsync().Forget();
    }

    /// <summary>A lookup that answers after the sign-in has begun still names the player's country in the cloud.</summary>
    private void OnCountryFound(string code)
    {
        Country = code.ToLowerInvariant();
        CloudDocumentManager.Instance.SetCountry(Country);
    }

    private async Task SignInAsync()
    {
        // The start-up has moved on without the document by then, so that a later sign-in has nothing to change.
        var answer = await Wait.ForAnswer(PlatformServices.Current.GameServices.SignInAsync(), Patience.Background, Late.Drop);
        var outcome = answer.Succeeded ? Log.Own("Game services authenticated successfully!") : Log.Own("Authentication failed.");
        Log.Info($"{outcome}");
        ID = string.IsNullOrEmpty(answer.Value) ? PlatformServices.Current.Device.Id : answer.Value;
        CloudDocumentManager.Instance.Init(ID, Country);
        Initialized = true;
    }
}
