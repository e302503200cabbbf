using Tidymart.Game.Board.Records;
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Flow;
using Tidymart.Game.Flow.Templates;

namespace Tidymart.Game.Levels.Loading;

/// <summary>When its scene starts, chooses the record to play, tunes it and hands it to the level.</summary>
public sealed class LevelHolder(Level level) : Node
{
    private const int FewestTunedPairs = 5;
    private const int MostTunedPairs = 500;
    private const int FewestTunedEmptySlots = 3;

    /// <summary>Twice the free slots that the most open authored level keeps.</summary>
    private const int MostTunedEmptySlots = 60;

    private const float ShortestTunedSeconds = 120;
    private const float LongestTunedSeconds = 600;

    /// <summary>Whether the board is the tutorial's, which stands in the scene and has no record.</summary>
    public bool IsTutorial { get; init; }

    /// <summary>The authored level for a player's level number: itself, or past the last, one of the loop list.</summary>
    public static int ChooseLevel(int savedLevel)
    {
        if (savedLevel <= GameData.m_LevelMax)
        {
            return savedLevel;
        }

        if (GameManager.LevelLoop.Value.Count == 0)
        {
            GameManager.Instance.ForceGenerateLoopLevel();
        }

        var (loop, index) = (GameManager.LevelLoop.Value, savedLevel % GameData.m_LevelMax);
        return index < loop.Count ? loop[index] : Rng.Pick(loop);
    }

    public void LoadLevel(int levelIndex) => LoadAsync(levelIndex).Forget();

    public void Initialize(LevelData data, int levelIndex)
    {
        (level.LevelData, level.LevelIndex) = (data, levelIndex);
        level.Initialize();
        level.SetUp();
    }

    protected override void OnStart()
    {
        if (IsTutorial)
        {
            level.InitTutorial();
        }
        else
        {
            LoadLevel(ChooseLevel(Player.LevelPlay.level));
        }
    }

    private static LevelData? LoadTuned(int levelIndex)
    {
        var data = LevelFiles.Load(levelIndex);
        var tunings = GameManager.RemoteLevels.Value.Where(entry => entry.id == levelIndex).ToList();
        if (data is not null && tunings is [var tuning, ..])
        {
            Tune(data, tuning);
        }

        return data;
    }

    /// <summary>Each value is taken only if it leaves the level playable.</summary>
    private static void Tune(LevelData data, LevelRemoteData tuning)
    {
        var (pairs, emptySlots) = (data.pairAmount + tuning.extra_pair, data.emptySlot + tuning.extra_empty_slot);
        data.pairAmount = pairs is >= FewestTunedPairs and <= MostTunedPairs ? pairs : data.pairAmount;
        data.timePlay = tuning.time is >= ShortestTunedSeconds and <= LongestTunedSeconds ? tuning.time : data.timePlay;
        data.emptySlot = emptySlots is >= FewestTunedEmptySlots and <= MostTunedEmptySlots ? emptySlots : data.emptySlot;
    }

    /// <summary>Any earlier level that loads, to stand in for one that does not.</summary>
    private static LevelData? LoadEarlier(int levelIndex)
    {
        var earlier = Enumerable.Range(1, Math.Clamp(levelIndex - 1, 1, GameData.m_LevelMax)).ToList();
        Utilities.Shuffle(earlier);
        return earlier.Select(LevelFiles.Load).FirstOrDefault(data => data is not null);
    }

    private static void GiveUp(int levelIndex)
    {
        Log.Error($"Neither level {levelIndex} nor any earlier one can be loaded.");
        GameManager.Instance.ShowFeature<MessagePopup>().ShowAsNotify("Oops!", "This level could not be loaded.", "OK");
        GameManager.Instance.LoadHome();
    }

    private async Task LoadAsync(int levelIndex)
    {
        await Wait.Until(() => AssetsManager.Instance.Loaded);
        if ((LoadTuned(levelIndex) ?? LoadEarlier(levelIndex)) is not { } data)
        {
            GiveUp(levelIndex);
            return;
        }

        (LevelManager.Instance.LevelIndex, LevelManager.Instance.LevelType) = (levelIndex, data.levelType);
        level.Clear();
        await Wait.NextStep();
        Initialize(data, levelIndex);
    }
}
