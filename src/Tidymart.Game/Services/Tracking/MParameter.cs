using System.Globalization;

namespace Tidymart.Game.Services.Tracking;

/// <summary>One parameter of an event, which is always sent as text.</summary>
public sealed record MParameter(string key, string value)
{
    public MParameter(string key, object value)
        : this(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "")
    {
    }
}
