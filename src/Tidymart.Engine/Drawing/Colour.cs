/*
 * Holds a colour as four floats and converts it to and from hex text, JSON and Skia's byte
 * colours. Text comes in through TryParse, which Parse and the JSON converter wrap with their own
 * exceptions. Arithmetic leaves channels unclamped; they are limited to 0 to 1 only in ToByte, on
 * the way out.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using SkiaSharp;

namespace Tidymart.Engine.Drawing;

/// <summary>A colour with channels from 0 to 1; "#rrggbb" or "#rrggbbaa" in text and JSON.</summary>
[JsonConverter(typeof(HexConverter))]
public readonly record struct Colour(float R, float G, float B, float A = 1)
{
    public static Colour White => new(1, 1, 1);

    public static Colour Black => new(0, 0, 0);

    public static Colour Clear => default;

    public static Colour operator *(Colour a, Colour b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Colour Grey(float level) => new(level, level, level);

    public static Colour Parse(string hex) =>
        TryParse(hex, out var colour) ? colour : throw new FormatException($"Bad colour {hex}");

    public static bool TryParse(ReadOnlySpan<char> hex, out Colour colour)
    {
        colour = default;
        if (hex is not ['#', .. { Length: 6 or 8 } digits] || !uint.TryParse(digits, NumberStyles.HexNumber, null, out var bits))
        {
            return false;
        }

        // Six digits gain an opaque alpha byte, so both lengths share one layout: ff8000 becomes
        // ff8000ff.
        bits = digits.Length == 6 ? (bits << 8) | 0xff : bits;
        colour = new Colour((byte)(bits >> 24) / 255f, (byte)(bits >> 16) / 255f, (byte)(bits >> 8) / 255f, (byte)bits / 255f);
        return true;
    }

    /// <summary>
    /// Values of t outside 0 to 1 extrapolate, as float.Lerp does not clamp.
    /// </summary>
    public static Colour Lerp(Colour from, Colour to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// The test is on the float, so an alpha of 0.999 is still written, as ff.
    /// </summary>
    public override string ToString() => $"#{ToByte(R):x2}{ToByte(G):x2}{ToByte(B):x2}" + (A < 1 ? $"{ToByte(A):x2}" : "");

    /// <summary>
    /// Clamping first keeps the cast in range, and adding a half makes it round: 0.5 gives 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)((Math.Clamp(channel, 0, 1) * 255) + 0.5f);

    private sealed class HexConverter : JsonConverter<Colour>
    {
        public override Colour Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            TryParse(reader.GetString(), out var colour) ? colour : throw new JsonException("A colour is written #rrggbb.");

        public override void Write(Utf8JsonWriter writer, Colour value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString());
    }
}
