using System.Text.Json;
using System.Text.Json.Serialization;
using Tidymart.Game.Board.Records;
using Tidymart.Game.Levels;

namespace Tidymart.Game.Flow;

// The two saved lists that the level loader reads: the order of the looping levels, and remote tuning.
public sealed partial class GameManager
{
    /// <summary>Unlike a shipped table, a remote entry may lack keys or have ones that a later version knows.</summary>
    private static readonly JsonSerializerOptions s_RemoteJson = new() { UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip };

    /// <summary>The levels that are replayed after the last authored one, in their order.</summary>
    public static SavedValue<IReadOnlyList<int>> LevelLoop { get; } = new("Game_LevelLoop", []);

    public static SavedValue<IReadOnlyList<LevelRemoteData>> RemoteLevels { get; } = new("Remote_Level_Data", []);

    public void ForceGenerateLoopLevel()
    {
        var levels = Enumerable.Range(GameData.m_LevelStartLoop, GameData.m_LevelMax - GameData.m_LevelStartLoop + 1).ToList();
        Utilities.Shuffle(levels);
        LevelLoop.Value = levels;
        GameData.SetLevelLoopGenerateNeed(false);
    }

    /// <summary>Stores the remote level tuning. An empty or faulty value leaves the earlier tuning in force.</summary>
    public static void StoreRemoteLevels(string text)
    {
        if (text.Length == 0)
        {
            Log.Info("Remote level difficulty null!");
            return;
        }

        Log.Info($"Remote level difficulty success: {text}");
        try
        {
            var levels = JsonSerializer.Deserialize<List<LevelRemoteData>>(text, s_RemoteJson) ?? throw new JsonException("It is null.");
            levels.ForEach(level => Log.Info($"Remote level: {level.id} - {level.time} - {level.extra_pair} - {level.extra_empty_slot}"));
            RemoteLevels.Value = levels;
        }
        catch (JsonException exception)
        {
            Log.Error($"Remote level difficulty is not a list of levels: {exception.Message}");
        }
    }
}
