using Tidymart.Platform;
using Tidymart.Platform.Dependencies;

namespace Tidymart.Game.Services;

/// <summary>The check that analytics, crash reports, push and remote configuration need before they start.</summary>
internal static class DependencyCheck
{
    /// <summary>Runs the check for a service, and logs the result under that service's name.</summary>
    public static async Task<bool> PassesAsync(Node service)
    {
        var name = service.GetType().Name;
        var status = await service.Wait.For(PlatformServices.Current.Dependencies.CheckAndFixAsync());
        Log.Info($"{name} ContinueWith {status}");
        if (status != DependencyStatus.Available)
        {
            Log.Error($"{name} could not resolve its dependencies: {status}");
            return false;
        }

        Log.Info($"{name} Available");
        return true;
    }
}
