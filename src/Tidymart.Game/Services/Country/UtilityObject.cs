using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using Tidymart.Game.Core;
using Tidymart.Platform;
using Tidymart.Platform.Files;

namespace Tidymart.Game.Services.Country;

/// <summary>Finds the player's country, once per installation.</summary>
public sealed class UtilityObject : SdkSingleton<UtilityObject>
{
    public const string UTILITY_KEY = "OrvaneUtility";

    public IAPTrackingData Data { get; private set; } = new();

    /// <summary>Tells the code of a country that a lookup has just found and stored.</summary>
    public event Action<string>? CountryFound;

    /// <summary>Empty until a lookup has succeeded; until then, every call starts one.</summary>
    public string GetCountryCode()
    {
        if (!Data.IsUpdateCountry)
        {
            LookUpAsync().Forget();
        }

        return Data.CountryCode;
    }

    protected override void OnInit()
    {
        Log.Info($"OrvaneSDK UtilityObject.OnInit");
        if (StoredJson.TryRead<IAPTrackingData>(PrefManager.GetString(UTILITY_KEY), out var stored)
            && (!stored.IsUpdateCountry || IsCountryCode(stored.CountryCode)))
        {
            Data = stored;
        }

        GetCountryCode();
    }

    /// <summary>Empty when none is set, which the device's region answers; null when the key does not fit.</summary>
    private static string? LookupAddress()
    {
        var web = PlatformServices.Current.Settings.Web;
        try
        {
            return web.CountryLookupAddress.Length == 0
                ? ""
                : Utility.DecryptString(web.CountryLookupAddress, web.CountryLookupKey.Reveal());
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            Log.Error($"OrvaneSDK The address of the country lookup cannot be deciphered.");
            return null;
        }
    }

    private async Task LookUpAsync()
    {
        if (LookupAddress() is not { } address)
        {
            return;
        }

        var lookup = PlatformServices.Current.CountryLookup.GetAsync(address);
        var answer = await Wait.ForAnswer(lookup, Patience.Background, Late.Drop);
        if (!answer.Succeeded)
        {
            Log.Error($"OrvaneSDK Error downloading XML: {answer.Error}");
        }
        else if (answer.Body.Trim() is "" or "null")
        {
            Log.Error($"OrvaneSDK Cannot get country from json {answer.Body}");
        }
        else if (StoredJson.TryRead<IpData>(answer.Body, out var found) && IsCountryCode(found.country_code))
        {
            UpdatePlayerCountry(found.country_code);
        }
        else
        {
            // Any other answer stays out of the log: a service that refuses a request may quote its address.
            Log.Error($"OrvaneSDK Cannot get country from json ({answer.Body.Length} characters)");
        }
    }

    /// <summary>Two letters, as every country code is; anything else that a service sends is not taken for one.</summary>
    private static bool IsCountryCode([NotNullWhen(true)] string? code) => code is [var first, var second]
        && char.IsAsciiLetter(first) && char.IsAsciiLetter(second);

    private void UpdatePlayerCountry(string code)
    {
        Log.Info($"OrvaneSDK UpdatePlayerCountry {code}");
        Data = new IAPTrackingData(code, IsUpdateCountry: true);
        PrefManager.SetString(UTILITY_KEY, StoredJson.Write(Data));
        CountryFound?.Invoke(code);
    }

    /// <summary>As much of the lookup's answer as the game has a use for.</summary>
    private sealed record IpData(string? country_code);
}
