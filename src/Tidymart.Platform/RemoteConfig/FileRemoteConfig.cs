/*
 * Values pass through three dictionaries. A fetch builds the fetched set from the shipped document
 * and the override file, activation makes that set the active one, and reads look there first and
 * then in the defaults. A fetch alone therefore changes nothing that is read.
 */
using System.Text.Json;
using Tidymart.Platform.Files;

namespace Tidymart.Platform.RemoteConfig;

/// <summary>Serves the shipped document, overridden key by key by <c>remote-config.json</c> in the data folder.</summary>
internal sealed class FileRemoteConfig(string overridePath, World world, Switchboard switches) : IRemoteConfigService
{
    private const string ShippedAsset = "data/remote-config.json";

    /// <summary>The largest document that is read: room for every value at its longest, where real ones take a few KiB.</summary>
    private static readonly FileRule Rule = FileRule.ReadWhole("a file of remote values", 2 * FileRule.Mebibyte);

    private Dictionary<string, string> m_Defaults = [];
    private Dictionary<string, string> m_Fetched = [];
    private Dictionary<string, string> m_Active = [];

    public async Task<Answer> SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        m_Defaults = Overlay([], StoredJson.Write(defaults));
        await world.Wait.NextStep();
        return Answer.Success;
    }

    public async Task<Answer> FetchAsync()
    {
        var answer = await switches.AnswerAsync(Provider.RemoteConfig);
        if (!answer.Succeeded)
        {
            return answer;
        }

        var shipped = Overlay([], Assets.ReadText(ShippedAsset));
        try
        {
            // With a=1 and b=2 shipped, an override of b=3 gives a=1 and b=3. The field is
            // assigned only after reading and parsing have succeeded, so a failure keeps the
            // earlier fetch.
            m_Fetched = DataFile.ReadText(overridePath, Rule) is { } json ? Overlay(shipped, json) : shipped;
            return answer;
        }
        catch (Exception error) when (error is JsonException || DataFile.IsDiskError(error))
        {
            return Unreadable(error.Message);
        }
    }

    public async Task<Answer> ActivateAsync()
    {
        await world.Wait.NextStep();
        // Both fields now share one dictionary; a later fetch assigns a new one, so the active
        // values stay put until the next activation.
        m_Active = m_Fetched;
        return Answer.Success;
    }

    public string GetText(string key) => m_Active.GetValueOrDefault(key) ?? m_Defaults.GetValueOrDefault(key, "");

    private Answer Unreadable(string reason)
    {
        Log.Warning($"{overridePath} cannot be read: {reason}");
        return new Answer($"{overridePath} cannot be read: {Log.Quote(reason)}");
    }

    private static Dictionary<string, string> Overlay(Dictionary<string, string> values, string json)
    {
        foreach (var (key, value) in JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json) ?? [])
        {
            // A null leaves the value beneath it in place instead of removing the key.
            if (value.ValueKind != JsonValueKind.Null)
            {
                // Text loses its JSON quotes and the rest stays raw, so "5" and 5 both read as 5.
                values[key] = value.ValueKind == JsonValueKind.String ? value.GetString()! : value.GetRawText();
            }
        }

        return values;
    }
}
