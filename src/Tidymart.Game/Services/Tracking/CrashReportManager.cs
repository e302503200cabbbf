using Tidymart.Game.Core;
using Tidymart.Platform;

namespace Tidymart.Game.Services.Tracking;

/// <summary>Has the crash reporter count uncaught exceptions as fatal.</summary>
public sealed class CrashReportManager : Singleton<CrashReportManager>
{
    public async Task AsyncInit()
    {
        if (await DependencyCheck.PassesAsync(this))
        {
            PlatformServices.Current.Crashes.ReportUncaughtExceptionsAsFatal = true;
        }
    }
}
