namespace Tidymart.Platform.Ads;

/// <summary>What a banner or a rectangle reports.</summary>
public interface IInlineAdEvents
{
    event Action? Loaded;

    event Action<AdError>? LoadFailed;

    event Action<AdRevenue>? RevenuePaid;
}
