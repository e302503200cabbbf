/*
 * Formats the device clock's UTC date by the current culture, and deserialises JSON with the
 * shared options.
 */
using System.Text.Json;

namespace Tidymart.Game.Core;

/// <summary>Developers' shorthands for dates and JSON.</summary>
public static class RavekUtils
{
    public static string NowShortDateString() => DeviceClock.UtcNow.ToShortDateString();

    public static T? Parse<T>(string dataStr) => JsonSerializer.Deserialize<T>(dataStr, Json.Options);
}
