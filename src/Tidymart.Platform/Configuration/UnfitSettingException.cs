using System.Text.Json;

namespace Tidymart.Platform.Configuration;

/// <summary>A value of the kind that its setting takes, which no setting can hold all the same.</summary>
/// <param name="takes">What the setting takes, in words that follow "takes".</param>
internal sealed class UnfitSettingException(string takes) : JsonException
{
    public string Takes => takes;
}
