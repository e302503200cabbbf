namespace Tidymart.Game.Core;

/// <summary>A one-of-a-kind data asset, loaded on first use from a file named after its type.</summary>
/// <typeparam name="T">The derived class itself.</typeparam>
public abstract class AssetSingleton<T>
    where T : AssetSingleton<T>
{
    private const string SOSFolderName = "SingletonSO";

    /// <summary>The asset, or null when the game ships none.</summary>
    public static T? Instance => Assets.Exists(AssetPath) ? Assets.Table<T>(AssetPath) : null;

    private static string AssetPath => $"{SOSFolderName}/{typeof(T).FullName}.json";
}
