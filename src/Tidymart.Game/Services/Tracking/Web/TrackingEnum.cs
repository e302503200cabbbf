namespace Tidymart.Game.Services.Tracking.Web;

/// <summary>The tracking API's vocabulary; sent by name.</summary>
public static class TrackingEnum
{
    /// <summary>The platforms that the API tells apart; it has no name for a desktop game.</summary>
    public enum Platform
    {
        Undefined,
        Android,
        iOS,
        Editor,
    }

    internal static Platform RunningPlatform =>
        OperatingSystem.IsAndroid() ? Platform.Android : OperatingSystem.IsIOS() ? Platform.iOS : Platform.Undefined;
}
