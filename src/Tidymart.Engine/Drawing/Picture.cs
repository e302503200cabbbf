using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tidymart.Engine.Drawing;

/// <summary>
/// Names an SVG under assets/art, such as "icons/coin", the palette to draw it in and how much of its colour it keeps.
/// </summary>
/// <param name="Saturation">
/// 1 for the picture's own colours, down to 0 for greys of the lightness that the eye sees in them.
/// </param>
/// <remarks>In JSON it is just the id, which must name a picture that exists.</remarks>
[JsonConverter(typeof(IdConverter))]
public readonly record struct Picture(string Id, Palette? Palette = null, float Saturation = 1)
{
    public static implicit operator Picture(string id) => new(id);

    private sealed class IdConverter : JsonConverter<Picture>
    {
        public override Picture Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.GetString() is { } id && Assets.Exists($"art/{id}.svg") ? id : throw new JsonException("No such picture.");

        public override void Write(Utf8JsonWriter writer, Picture value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.Id);
    }
}
