using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tidymart.Platform.Configuration;

/// <summary>A key or a password, which stays out of every text it is formatted into.</summary>
[JsonConverter(typeof(Converter))]
public readonly struct Secret(string? value)
{
    private const string Mask = "(hidden)";

    public bool IsSet => !string.IsNullOrEmpty(value);

    public static implicit operator Secret(string? value) => new(value);

    /// <summary>The text itself, empty when unset; only for the party that needs it.</summary>
    public string Reveal() => value ?? "";

    /// <summary>Whether the text is this secret; an unset secret matches nothing.</summary>
    public bool Matches(string text) =>
        IsSet && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(Reveal()), Encoding.UTF8.GetBytes(text));

    public override string ToString() => Mask;

    private sealed class Converter : JsonConverter<Secret>
    {
        public override Secret Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            SettingValues.ReadText(ref reader);

        public override void Write(Utf8JsonWriter writer, Secret value, JsonSerializerOptions options) =>
            writer.WriteStringValue(Mask);
    }
}
