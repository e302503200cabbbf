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
        // A check given up on leaves the services off for the run, as a failed one does.
        var check = PlatformServices.Current.Dependencies.CheckAndFixAsync();
        var answer = await service.Wait.ForAnswer(check, Patience.Background, late: Late.Drop);
        var status = answer.Succeeded ? answer.Value : DependencyStatus.Unavailable;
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
