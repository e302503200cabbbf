using System.Text.Json;
using Tidymart.Game.Board.Records;
using Tidymart.Game.Data;
using Tidymart.Game.Data.Counters;
using Tidymart.Game.Data.Modules;
using Tidymart.Game.Levels.Loading;
using Tidymart.Platform.Saves;

namespace Tidymart.Playtest;

// Where the player stands at the first launch. What is left out is as for a new player, and is not written to the save.
public sealed partial record GameSetup
{
    public int Level { get; init; }

    public int WinStreak { get; init; }

    /// <summary>When some are missing, the next one is a whole refill period away.</summary>
    public int Hearts { get; init; } = LevelManager.MaxHearts;

    /// <summary>The time left of unlimited lives.</summary>
    public TimeSpan UnlimitedLives { get; init; }

    public int Coins { get; init; }

    /// <summary>The stars held, which are the leaderboard score too.</summary>
    public int Stars { get; init; }

    public SkillData? Skills { get; init; }

    public BoosterData? Boosters { get; init; }

    /// <summary>The step reached in the lessons.</summary>
    public int? TutorialState { get; init; }

    public bool NoAds { get; init; }

    /// <summary>Whether an offer may open by itself at home, where it would stand in the way of most tests.</summary>
    public bool OffersOnArrival { get; init; }

    /// <summary>This set-up with a board in place of the player's level.</summary>
    public GameSetup WithBoard(LevelData board) => this with
    {
        Assets = new(Assets) { [LevelFiles.PathOf("Levels", Level)] = JsonSerializer.Serialize(board, Json.Options) },
    };

    internal void StorePlayer(ISaveStore saves)
    {
        StoreProgress(saves);
        if ((Coins, Stars) != default)
        {
            Store(ModuleType.Currency, new CurrencyData { coin = Coins, star = Stars });
            Store(ModuleType.Leaderboard, new LeaderboardData { starAchievement = Stars });
        }

        Store(ModuleType.Skill, Skills);
        Store(ModuleType.Booster, Boosters);
        if (TutorialState is { } state)
        {
            Tutorial.SetState(state);
        }

        if (NoAds)
        {
            GameData.SetNoAds(true);
        }

        void Store(ModuleType module, object? record)
        {
            if (record is not null)
            {
                saves.Save($"{module}", record);
            }
        }
    }

    private void StoreProgress(ISaveStore saves)
    {
        if ((Level, WinStreak, UnlimitedLives) != default || Hearts != LevelManager.MaxHearts)
        {
            saves.Save(nameof(ModuleType.LevelPlay), new LevelPlayData
            {
                level = Level,
                winstreak = WinStreak,
                heart = Hearts,
                heartRefill = DeviceClock.Now.AddMinutes(LevelManager.RefillMinutes),
                heartImmortal = UnlimitedLives > TimeSpan.Zero ? DeviceClock.Now + UnlimitedLives : Dates.Never,
            });
        }
    }
}
