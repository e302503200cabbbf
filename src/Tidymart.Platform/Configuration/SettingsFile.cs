using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Tidymart.Platform.Files;

namespace Tidymart.Platform.Configuration;

/// <summary>Reads the optional <c>settings.json</c> of a data folder over the shipped defaults.</summary>
public static class SettingsFile
{
    public const string FileName = "settings.json";
    public const string CloudVariable = "TIDYMART_CLOUD";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>The settings of an installation: its file, and the shared database that the environment names.</summary>
    /// <exception cref="SettingsException">The file is there but cannot be used.</exception>
    public static Settings Load(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        var settings = File.Exists(path) ? Read(path) : new Settings();
        return settings with { CloudConnection = Environment.GetEnvironmentVariable(CloudVariable) };
    }

    private static Settings Read(string path)
    {
        Settings? settings;
        try
        {
            settings = JsonSerializer.Deserialize<Settings>(File.ReadAllText(path), Options);
        }
        catch (JsonException error)
        {
            // The parser's own message may quote the file, and the file holds keys.
            throw new SettingsException(
                $"{path}, line {error.LineNumber + 1}, column {error.BytePositionInLine + 1} ({error.Path}): "
                + "not valid JSON, an unknown setting, or a value of the wrong kind.");
        }
        catch (Exception error) when (DataFile.IsDiskError(error))
        {
            throw new SettingsException($"{path} cannot be read: {error.Message}");
        }

        return settings switch
        {
            null => throw new SettingsException($"{path} must hold a JSON object."),
            _ when !IsDottedIntegers(settings.AppVersion) =>
                throw new SettingsException($"{path} ($.appVersion): expected dotted integers, such as 1.2.0."),
            { Store.Quantity: < 1 } => throw new SettingsException($"{path} ($.store.quantity): expected 1 or more."),
            _ => settings,
        };
    }

    private static bool IsDottedIntegers(string version) =>
        version.Split('.').All(number => int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out _));
}
