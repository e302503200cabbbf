using Tidymart.Platform;
using Tidymart.Platform.Files;

namespace Tidymart.Game.Core;

/// <summary>Facts about the build and the device, and the folder for downloaded content.</summary>
public static class Utils
{
    /// <summary>The last Android API level that is given the lower frame rate.</summary>
    public const int ANDROID_LOW_QUALITY_VERSION = 28;

    private const int LowFrameRate = 30;
    private const string ApiMark = "API-";

    /// <summary>Downloaded content is only written here.</summary>
    private static readonly FileRule ContentFile = FileRule.NeverReadWhole("downloaded content");

    /// <summary>The platform that the game's services know this build as.</summary>
    public static string GetPlatform() => "Android";

    public static bool IsAndroid() => true;

    public static bool IsIOS() => false;

    public static bool IsWebGLPlayer() => OperatingSystem.IsBrowser();

    public static bool IsUseLocalAssetBundle() => false;

    public static bool IsUseLocalBlueprint() => false;

    public static string GetPersistentAssetsPath() => Path.Combine(PlatformServices.Current.DataFolder, "Contents");

    /// <summary>The content folder, made if it is missing, with a closing separator.</summary>
    public static string GetLocalGamePath()
    {
        CreateFolder(GetPersistentAssetsPath());
        return GetPersistentAssetsPath() + Path.DirectorySeparatorChar;
    }

    public static void CreateFolder(string path) => LooseFiles.CreateFolder(path);

    public static void WriteData(string filePath, byte[] data) => LooseFiles.WriteBytes(filePath, ContentFile, data);

    /// <summary>The frames per second that suit a system, by a description such as "Android OS 10 / API-29".</summary>
    public static int TargetFrameRateFor(string operatingSystem)
    {
        Log.Info($"******* {operatingSystem}");
        var digits = operatingSystem.Split(ApiMark) is [_, var rest, ..] ? string.Concat(rest.Take(2)) : "";
        return int.TryParse(digits, out var level) && level > ANDROID_LOW_QUALITY_VERSION ? Time.StepsPerSecond : LowFrameRate;
    }

    /// <summary>The whole seconds until the device's next midnight.</summary>
    public static long GetSecondToEndDay() => (long)(TimeSpan.FromDays(1) - DeviceClock.Now.TimeOfDay).TotalSeconds;
}
