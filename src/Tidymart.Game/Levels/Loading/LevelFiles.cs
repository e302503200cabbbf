using Tidymart.Game.Board.Records;
using Tidymart.Game.Flow;

namespace Tidymart.Game.Levels.Loading;

/// <summary>The packaged level files, read afresh every time so that no play inherits another's tuning.</summary>
public static class LevelFiles
{
    public static string PathOf(string folder, int number) => $"levels/{folder}/Level_{number}.json";

    /// <summary>A level of the main mode; null when there is none or its file is bad.</summary>
    public static LevelData? Load(int number) => Load<LevelData>(GameManager.Instance.m_LevelFolder, number);

    /// <summary>A level of either mode. A bad file is logged, and counts as missing.</summary>
    public static T? Load<T>(string folder, int number)
        where T : BaseLevelData
    {
        var path = PathOf(folder, number);
        try
        {
            return Assets.Exists(path) ? Assets.Load<T>(path) : null;
        }
        catch (AssetException exception)
        {
            Log.Error($"{exception.Message}");
            return null;
        }
    }
}
