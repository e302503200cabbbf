using System.Security.Cryptography;
using System.Text;

namespace Tidymart.Game.Services.Country;

/// <summary>What tax and the store take from a price, and the cipher in which the lookup's address is kept.</summary>
public static class Utility
{
    public const float DEFAULT_STORE_FEE = 0.15f;

    private const string TaxTable = "data/taxes.json";
    private const int KeyBytes = 32;
    private const int VectorBytes = 16;

    /// <summary>The share of a price that is lost to the tax and then to the store's fee.</summary>
    public static float GetTaxAndFee() => 1 - ((1 - (GetTax() / 100)) * (1 - DEFAULT_STORE_FEE));

    /// <summary>The rate in the player's country, in per cent.</summary>
    public static float GetTax() => GetTaxByCountry(UtilityObject.Instance.GetCountryCode());

    public static float GetTaxByCountry(string country)
    {
        try
        {
            return Assets.Table<TaxInfoList>(TaxTable).GetTaxRate(country);
        }
        catch (AssetException error)
        {
            var reason = Assets.Exists(TaxTable)
                ? $"could not DeserializeObject taxes.json to tax list, error {error.Message}"
                : "could not find taxes.json in Resources";
            Log.Error($"OrvaneSDK GetTaxesByCountry {reason} return default tax rate {TaxInfoList.DEFAULT_TAX_RATE}");
            return TaxInfoList.DEFAULT_TAX_RATE;
        }
    }

    /// <summary>AES-256 in CBC mode: the Base64 text of a fresh vector followed by the cipher text.</summary>
    public static string EncryptString(string plainText, string key)
    {
        using var aes = Cipher(key);
        var vector = RandomNumberGenerator.GetBytes(VectorBytes);
        return Convert.ToBase64String([.. vector, .. aes.EncryptCbc(Encoding.UTF8.GetBytes(plainText), vector)]);
    }

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">The text is cut short, or was enciphered with another key.</exception>
    public static string DecryptString(string cipherText, string key)
    {
        var bytes = Convert.FromBase64String(cipherText).AsSpan();
        if (bytes.Length <= VectorBytes)
        {
            throw new CryptographicException("The cipher text is too short.");
        }

        using var aes = Cipher(key);
        return Encoding.UTF8.GetString(aes.DecryptCbc(bytes[VectorBytes..], bytes[..VectorBytes]));
    }

    private static Aes Cipher(string key)
    {
        var bytes = Encoding.UTF8.GetBytes(key);
        Array.Resize(ref bytes, KeyBytes);
        var aes = Aes.Create();
        aes.Key = bytes;
        return aes;
    }
}
