using Tidymart.Game.Flow;
using Tidymart.Game.Flow.Templates;
using Tidymart.Game.Levels.Loading;
using Tidymart.Game.SecondMode.Records;

namespace Tidymart.Game.SecondMode;

/// <summary>When its scene starts, loads the level that the player has reached; the level editor hands it one instead.</summary>
public sealed class PS_LevelHolder(PS_Level level) : Node
{
    /// <summary>What a scene needs for a level of Plumstall to be played in it.</summary>
    public static Node[] SceneAround(PS_Level level) => [new PS_ControllerManager(), level, new PS_LevelHolder(level)];

    /// <summary>Loads a level by the player's number, which counts on while the files start over. No file, no board.</summary>
    public void LoadLevel(int levelIndex) => LoadAsync(levelIndex).Forget();

    public void Initialize(PS_LevelData data, int levelIndex)
    {
        (level.Data, level.LevelIndex) = (data, levelIndex);
        level.Init();
        level.SetUp();
    }

    public void ClearLevel() => level.Clear();

    protected override void OnStart()
    {
        if (!level.IsBuilder)
        {
            LoadLevel(PS_GameData.Level());
        }
    }

    private async Task LoadAsync(int levelIndex)
    {
        await Wait.Until(() => AssetsManager.Instance.Loaded);
        if (LevelFiles.Load<PS_LevelData>(GameManager.Instance.m_PS_LevelFolder, levelIndex % PS_GameData.LevelCount) is { } data)
        {
            ClearLevel();
            await Wait.NextStep();
            Initialize(data, levelIndex);
        }
    }
}
