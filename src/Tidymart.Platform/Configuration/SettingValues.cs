using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tidymart.Platform.Configuration;

/// <summary>
/// Reads the texts and numbers of settings as the serializer does, and refuses those that no setting holds: a text far
/// longer than any address or key, a number too large for its type that would read as infinity.
/// </summary>
internal static class SettingValues
{
    /// <exception cref="UnfitSettingException">The text is longer than <see cref="SettingsFile.LongestText"/>.</exception>
    public static string? ReadText(ref Utf8JsonReader reader)
    {
        var text = reader.GetString();
        return text is { Length: > SettingsFile.LongestText }
            ? throw new UnfitSettingException($"text in quotes of at most {SettingsFile.LongestText} characters")
            : text;
    }

    public sealed class Text : JsonConverter<string>
    {
        public override string? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) => ReadText(ref reader);

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value);
    }

    public sealed class Finite<T> : JsonConverter<T>
        where T : struct, IFloatingPointIeee754<T>
    {
        private static readonly JsonConverter<T> s_Plain =
            (JsonConverter<T>)JsonSerializerOptions.Default.GetConverter(typeof(T));

        public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            s_Plain.Read(ref reader, type, options) is var number && T.IsFinite(number)
                ? number
                : throw new UnfitSettingException("a finite number");

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            s_Plain.Write(writer, value, options);
    }
}
