using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.RegularExpressions;
using Tidymart.Platform.Files;
using Tidymart.Platform.Saves;
using Tidymart.Platform.Store;

namespace Tidymart.Platform.Configuration;

/// <summary>Reads the optional <c>settings.json</c> of a data folder over the shipped defaults.</summary>
public static partial class SettingsFile
{
    public const string FileName = "settings.json";
    public const string CloudVariable = "TIDYMART_CLOUD";

    /// <summary>The most characters of a text setting: several times the longest address or key.</summary>
    public const int LongestText = 4096;

    /// <summary>The largest file that is read: thousands of lines, where settings take dozens.</summary>
    public const int LargestFileBytes = 1024 * 1024;

    private static readonly FileRule Rule = FileRule.ReadWhole("a settings file", LargestFileBytes);

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters =
        {
            new JsonStringEnumConverter(allowIntegerValues: false),
            new SettingValues.Text(),
            new SettingValues.Finite<double>(),
            new SettingValues.Finite<float>(),
        },
    };

    /// <summary>The settings of an installation: its file, and the shared database that the environment names.</summary>
    /// <exception cref="SettingsException">The file is there but cannot be used.</exception>
    /// <exception cref="SaveUnavailableException">Something other than a file stands in its place.</exception>
    public static Settings Load(string dataFolder)
    {
        var settings = Read(Path.Combine(dataFolder, FileName));
        return settings with { CloudConnection = Environment.GetEnvironmentVariable(CloudVariable) };
    }

    private static Settings Read(string path)
    {
        var named = DataFile.Quote(path);
        string? text;
        Settings? settings;
        try
        {
            text = DataFile.ReadText(path, Rule);
        }
        catch (NotAFileException stranger)
        {
            throw new SaveUnavailableException("file", path, stranger);
        }
        catch (FileTooLargeException error)
        {
            throw new SettingsException(error.Message);
        }
        catch (Exception error) when (DataFile.IsDiskError(error))
        {
            throw new SettingsException($"{named} cannot be read: {error.Message}");
        }

        // The file is optional, and an editor may leave an emptied one behind.
        if (string.IsNullOrWhiteSpace(text))
        {
            return new Settings();
        }

        try
        {
            settings = JsonSerializer.Deserialize<Settings>(text, Options);
        }
        catch (JsonException error)
        {
            // The parser's own message may quote the file, and the file holds keys.
            throw new SettingsException($"{named}{Explain(error, text)}");
        }

        return settings switch
        {
            null => throw new SettingsException($"{named} must hold a JSON object: settings in braces, {{ }}."),
            _ when !IsDottedIntegers(settings.AppVersion) =>
                throw new SettingsException(
                    $"{named}: the setting \"appVersion\" takes whole numbers between dots, such as \"1.2.0\"."),
            { Store.Quantity: < 1 or > Purchase.MaxQuantity } => throw new SettingsException(
                $"{named}: the setting \"store.quantity\" takes a whole number from 1 to {Purchase.MaxQuantity}."),
            _ => settings,
        };
    }

    /// <summary>Which of the three faults of a file it is, in words that follow the file's name.</summary>
    private static string Explain(JsonException error, string text)
    {
        var line = (error.LineNumber ?? 0) + 1;
        if (error.InnerException is JsonException)
        {
            var column = ColumnOf(text, (int)(error.LineNumber ?? 0), (int)(error.BytePositionInLine ?? 0));
            return $", line {line}, column {column}: this is not valid JSON; look there for a missing comma, quote or brace.";
        }

        var names = PathMatcher().Matches(error.Path ?? "$").Select(match => match.Groups["name"].Value).ToList();
        if (names.Count == 0)
        {
            return " must hold a JSON object: settings in braces, { }.";
        }

        var contract = Options.GetTypeInfo(typeof(Settings));
        for (var i = 0; i < names.Count; i++)
        {
            if (Inner(contract, names[i]) is not { } inner)
            {
                return $", line {line}: there is no setting \"{Log.Quote(string.Join('.', names.Take(i + 1)))}\".";
            }

            contract = Options.GetTypeInfo(inner);
        }

        var takes = error is UnfitSettingException unfit ? unfit.Takes : KindOf(contract.Type);
        return $", line {line}: the setting \"{Log.Quote(string.Join('.', names))}\" takes {takes}.";
    }

    /// <summary>The type of the value that a name holds inside a section; null for a name that the section lacks.</summary>
    private static Type? Inner(JsonTypeInfo section, string name) => section.Kind switch
    {
        JsonTypeInfoKind.Object => section.Properties
            .FirstOrDefault(property => property.Name.Equals(name, StringComparison.OrdinalIgnoreCase))?.PropertyType,
        JsonTypeInfoKind.Dictionary when !section.KeyType!.IsEnum || IsNameIn(section.KeyType, name) => section.ElementType,
        _ => null,
    };

    private static string KindOf(Type type) => (Nullable.GetUnderlyingType(type) ?? type) switch
    {
        var kind when kind == typeof(bool) => "true or false",
        var kind when kind == typeof(string) || kind == typeof(Secret) => "text in quotes",
        var kind when kind == typeof(int) || kind == typeof(long) => "a whole number",
        var kind when kind == typeof(float) || kind == typeof(double) => "a number",
        { IsEnum: true } kind =>
            OneOf(Enum.GetNames(kind).Select(name => $"\"{JsonNamingPolicy.CamelCase.ConvertName(name)}\"").ToArray()),
        _ => "settings in braces, { }",
    };

    private static string OneOf(string[] choices) => choices.Length > 1
        ? $"one of {string.Join(", ", choices[..^1])} or {choices[^1]}"
        : $"only {string.Concat(choices)}";

    private static bool IsNameIn(Type enumeration, string name) =>
        Enum.GetNames(enumeration).Any(each => each.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The reader counts bytes, and a person counts letters.</summary>
    private static int ColumnOf(string text, int lineIndex, int bytesIn)
    {
        var line = text.Split('\n').ElementAtOrDefault(lineIndex) ?? "";
        var bytes = Encoding.UTF8.GetBytes(line);
        return Encoding.UTF8.GetCharCount(bytes, 0, Math.Min(bytesIn, bytes.Length)) + 1;
    }

    private static bool IsDottedIntegers(string version) =>
        version.Split('.').All(number => int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out _));

    /// <summary>The names in a path such as <c>$.ads['odd name']</c>.</summary>
    [GeneratedRegex(@"\.(?<name>[^.\[]+)|\['(?<name>.*?)'\]|\[(?<name>\d+)\]")]
    private static partial Regex PathMatcher();
}
