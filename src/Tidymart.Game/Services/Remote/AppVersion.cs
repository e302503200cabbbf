using System.Globalization;
using Tidymart.Game.Core;
using Tidymart.Platform;

namespace Tidymart.Game.Services.Remote;

/// <summary>The app's version, as remote values are measured against it.</summary>
internal static class AppVersion
{
    public static string Text => PlatformServices.Current.Settings.AppVersion;

    public static bool IsValid(string version) =>
        version.Split('.').All(piece => int.TryParse(piece, CultureInfo.InvariantCulture, out _));

    /// <summary>1, 0 or -1 as the app is later than a valid version, equal to it or earlier.</summary>
    public static int CompareTo(string version) => StringUtility.CompareVersion(Text, version);
}
