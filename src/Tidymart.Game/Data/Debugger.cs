using Tidymart.Platform;
using Tidymart.Platform.Configuration;

namespace Tidymart.Game.Data;

/// <summary>The log lines that only a published build writes.</summary>
public static class Debugger
{
    public static void Log(ref LogLine text)
    {
        if (PlatformServices.Current.Settings.Version == BuildKind.Publish)
        {
            Engine.Log.Info(ref text);
        }
    }
}
