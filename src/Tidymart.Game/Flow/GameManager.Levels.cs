using System.Text.Json;
using Tidymart.Game.Board.Records;
using Tidymart.Game.Levels;
using Tidymart.Game.Services.Remote;

namespace Tidymart.Game.Flow;

// The two saved lists that the level loader reads: the order of the looping levels, and remote tuning.
public sealed partial class GameManager
{
    /// <summary>The levels that are replayed after the last authored one, in their order.</summary>
    public static SavedList<int> LevelLoop { get; } =
        new("Game_LevelLoop", level => level >= GameData.m_LevelStartLoop && level <= GameData.m_LevelMax);

    public static SavedList<LevelRemoteData> RemoteLevels { get; } = new("Remote_Level_Data", level => level.IsSound);

    /// <summary>Makes a bare JSON array of levels into an object that holds it.</summary>
    public static string WrapJson(string array) => $"{{\"levels\":{array}}}";

    public void ForceGenerateLoopLevel()
    {
        var levels = Enumerable.Range(GameData.m_LevelStartLoop, GameData.m_LevelMax - GameData.m_LevelStartLoop + 1).ToList();
        Utilities.Shuffle(levels);
        LevelLoop.Value = levels;
        GameData.SetLevelLoopGenerateNeed(false);
    }

    /// <summary>Stores the remote level tuning. An empty or faulty value leaves the earlier tuning in force.</summary>
    private static void StoreRemoteLevels()
    {
        var text = RemoteConfigMgr.Instance.Data.levelDifficulty;
        if (text.Length == 0)
        {
            Log.Info($"Remote level difficulty null!");
            return;
        }

        Log.Info($"Remote level difficulty success: {text}");
        try
        {
            var levels = JsonSerializer.Deserialize<LevelRemoteData[]>(text) ?? throw new JsonException("null");
            var finite = levels.Where(level => float.IsFinite(level.time)).ToList();
            if (finite.Count < levels.Length)
            {
                Log.Error($"Remote levels skipped, their time too large to be a number: {levels.Length - finite.Count}");
            }

            // The loader takes the first record of a level, so only those of levels there are can tune anything, and more
            // would only fill the save.
            List<LevelRemoteData> kept =
                [.. finite.Where(level => level.id is >= 1 and <= GameData.m_LevelMax).DistinctBy(level => level.id)];
            if (kept.Count < levels.Length)
            {
                Log.Info($"Remote levels: {levels.Length}, of which {kept.Count} are kept");
            }

            foreach (var level in kept)
            {
                Log.Info($"Remote level: {level.id} - {level.time} - {level.extra_pair} - {level.extra_empty_slot}");
            }

            RemoteLevels.Value = kept;
        }
        catch (JsonException exception)
        {
            Log.Error($"Remote level difficulty is not a list of levels: {exception.Message}");
        }
    }
}
