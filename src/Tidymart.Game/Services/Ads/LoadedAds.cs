using Tidymart.Platform;
using Tidymart.Platform.Ads;

namespace Tidymart.Game.Services.Ads;

/// <summary>What becomes of a full-screen ad of the second network that comes after its load was given up on.</summary>
internal static class LoadedAds
{
    /// <summary>The late policy of a load whose ad nobody takes: the network would keep it for good otherwise.</summary>
    public static void Destroy(Answer<ILoadedAd> late) => late.Value?.Destroy();
}
