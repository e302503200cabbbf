using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Tidymart.Game.Data;
using Tidymart.Game.Data.Counters;
using Tidymart.Game.Data.Modules;
using Tidymart.Game.Features.GoldenCollection;
using Tidymart.Game.Features.Quests;
using Tidymart.Game.Home.Rewards;
using Tidymart.Platform.Configuration;
using Tidymart.Platform.Consent;

namespace Tidymart.Playtest.HardUse;

/// <summary>
/// The <c>kill</c> verb: the game in its window is killed without warning, again and again, while it buys, claims and
/// plays on one data folder. After each kill the save must open, every coin in it must be accounted for by the store's
/// ledger and the claimed quests, and the piggy bank must hold the coins of the levels won, no more and no fewer. Half
/// the lives in play are killed in the first moments of a win, while it is being shown.
/// </summary>
internal static class KillVerb
{
    private const int StartLevel = 30;
    private const int StartCoins = 500;
    private const int LongestLifeMs = 8000;

    /// <summary>
    /// The longest life after a win: within the wait before the confetti for a game that runs up to three times as fast
    /// as a clock, as the victim does here.
    /// </summary>
    private const int LongestLifeAfterWinMs = 500;

    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan s_Between = TimeSpan.FromMinutes(10);

    public static Command Create()
    {
        var seed = Verb.Number("--seed", "The seed of the first life; the others count up from it", 1, most: int.MaxValue / 2);
        var kills = Verb.Number("--kills", "How often the game is killed", 50);
        var victim = new Option<DirectoryInfo>("--victim")
        {
            Description = "Runs as the game that is killed, on a folder",
            Hidden = true,
        };
        var at = new Option<DateTime>("--at") { Hidden = true };
        var plays = new Option<bool>("--plays") { Hidden = true };
        var command = new Command("kill", "Kills the game in its window while it buys, claims and plays, and checks its save")
        {
            seed, kills, victim, at, plays,
        };
        command.SetAction(line =>
        {
            if (line.GetValue(victim) is { } folder)
            {
                Victim.Run(
                    Setup(folder.FullName, line.GetValue(at).ToUniversalTime(), line.GetValue(seed)),
                    line.GetValue(plays));
            }

            return Kill(line.GetValue(seed), line.GetValue(kills));
        });
        return command;
    }

    private static Settings Device => new() { Ads = new() { ConsentRegion = ConsentRegion.Elsewhere } };

    private static GameSetup Setup(string folder, DateTime now, int seed) =>
        new() { DataFolder = folder, UtcNow = now, Seed = seed, Settings = Device };

    private static int Kill(int firstSeed, int kills)
    {
        var folder = Directory.CreateTempSubdirectory("tidymart-kill-").FullName;
        List<string> problems = [];
        var (purchases, claims, plays, inWins) = (0, 0, 0, 0);
        try
        {
            var now = new GameSetup().UtcNow;
            var books = Books.Open(Setup(folder, now, firstSeed));
            Console.WriteLine($"A pack brings {books.CoinsPerPack} coins.");
            for (var life = 0; life < kills && problems.Count == 0; life++)
            {
                now += s_Between;
                var seed = firstSeed + life;
                var isPlay = seed % 3 == 0;
                var isAtWin = isPlay && seed % 2 == 0;
                var lived = RunAndKill(folder, now, seed, isPlay, isAtWin);
                var (bought, claimed, won, problem) = books.Check(Setup(folder, now + s_Between / 2, seed), isPlay);
                (purchases, claims, plays) = (purchases + bought, claims + claimed, plays + (isPlay ? 1 : 0));
                inWins += isAtWin ? 1 : 0;
                var when = isAtWin ? "after a win" : "after reaching home";
                Console.WriteLine($"Life {life + 1}: killed {lived} ms {when}; {bought} bought, {claimed} claimed, {won} won");
                if (problem is not null)
                {
                    problems.Add($"Seed {seed}: {problem}");
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        var summary = new { kills, purchases, claims, livesInPlay = plays, livesEndedInWins = inWins, failures = problems.Count };
        return Verb.Finish(summary, problems);
    }

    /// <summary>Starts the game, waits for it to reach home or to win, lets it live for a while, and kills it.</summary>
    private static int RunAndKill(string folder, DateTime now, int seed, bool plays, bool isAtWin)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList =
            {
                typeof(KillVerb).Assembly.Location, "kill", "--victim", folder, "--seed", $"{seed}", "--at", now.ToString("O"),
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (plays)
        {
            start.ArgumentList.Add("--plays");
        }

        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEndAsync();
        try
        {
            WaitFor(game, Victim.ReadyLine, "reach home", errors);
            if (isAtWin)
            {
                WaitFor(game, Victim.WonLine, "win a level", errors);
            }

            var life = new Random(seed).Next(isAtWin ? LongestLifeAfterWinMs : LongestLifeMs);
            if (game.WaitForExit(life))
            {
                throw new InvalidOperationException($"The game ended by itself. {TextOf(errors)}");
            }

            return life;
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    private static void WaitFor(Process game, string awaited, string what, Task<string> errors)
    {
        var said = SaysAsync(game.StandardOutput, awaited);
        if (!said.Wait(s_Patience) || !said.Result)
        {
            throw new InvalidOperationException($"The game did not {what}. {TextOf(errors)}");
        }
    }

    private static async Task<bool> SaysAsync(StreamReader output, string awaited)
    {
        while (await output.ReadLineAsync() is { } line)
        {
            if (line == awaited)
            {
                return true;
            }
        }

        return false;
    }

    private static string TextOf(Task<string> text) => text.Wait(TimeSpan.FromSeconds(5)) ? text.Result : "";

    /// <summary>
    /// What the player should own: coins from the start, from each pack the ledger holds and each quest claimed.
    /// </summary>
    private sealed class Books(int coinsPerPack, string pack)
    {
        public int CoinsPerPack => coinsPerPack;

        private int m_Coins = StartCoins + coinsPerPack;
        private int m_Packs = 1;
        private int m_Level = StartLevel;

        /// <summary>Prepares a player at home, with a pack bought to learn its worth, and quests ready to claim.</summary>
        public static Books Open(GameSetup setup)
        {
            using var game = Playthrough.Start(
                setup with { Level = StartLevel, TutorialState = Playthrough.PlainLevel, Coins = StartCoins });
            var coins = Victim.BuyOnce(game);
            var books = new Books(coins, Ledger(game.DataFolder).Single().ProductId);
            Arm(game);
            return books;
        }

        /// <summary>
        /// Opens the save with the game's own code, checks it, and puts new quests in place of the claimed ones.
        /// </summary>
        /// <returns>What the life that has ended bought, claimed and won, and what is wrong, if anything.</returns>
        public (int Bought, int Claimed, int Won, string? Problem) Check(GameSetup setup, bool afterPlay)
        {
            using var game = Playthrough.Showing(() => new Node(), setup);
            if (game.Log.Mentions("cannot be read") || !game.Saves.TryLoad<CurrencyData>($"{ModuleType.Currency}", out _))
            {
                return (0, 0, 0, "The save did not open.");
            }

            Balances.Check(game);
            var entries = Ledger(game.DataFolder);
            var (packs, pending) = (entries.Count(entry => !entry.IsPending), entries.Count(entry => entry.IsPending));
            var claimed = Quests(game).Where(quest => quest.Data.claimed).ToList();
            var (coins, level, piggy) = (game.Saved.Coins, game.Saved.Level, game.Read(PiggyBank.Coin));
            var expected = m_Coins + (coinsPerPack * (packs - m_Packs)) + claimed.Sum(quest => quest.Template.rewardAmount);
            var problem = entries.Any(entry => entry.ProductId != pack) ? $"The ledger holds other products: {entries}"
                : level < m_Level ? $"The level went back from {m_Level} to {level}."
                : piggy != (level - m_Level) * PiggyBank.CoinsPerWin
                    ? $"The level went from {m_Level} to {level}, and the piggy bank gained {piggy}: a win was saved in part."
                : afterPlay || coins == expected ? null
                : $"{coins} coins, where {packs} packs ({pending} more pending) and {claimed.Count} quests give {expected}.";
            var (bought, won) = (packs - m_Packs, level - m_Level);
            (m_Coins, m_Packs, m_Level) = (coins, packs, level);
            Arm(game);
            return (bought, claimed.Count, won, problem);
        }

        private static IEnumerable<(int Slot, DailyQuestData Data, QuestTemplate Template)> Quests(Playthrough game) =>
            GoldQuests().Select((template, slot) =>
                (slot, game.Saves.Load($"DailyQuest_Quest_{slot}", default(DailyQuestData)), template));

        /// <summary>
        /// Quests that pay coins, all done and none claimed, for the rest of the day; an empty piggy bank; and nothing
        /// that a win left for home to pay, which a life that only buys and claims could not account for.
        /// </summary>
        private static void Arm(Playthrough game)
        {
            game.Do(() =>
            {
                // As a purchase empties it, so that the cloud document is told and the next start does not fill it again.
                PiggyBank.SetCoin(0);
                GoldenCollectionUtils.SavePreviousReward(GoldenCollectionUtils.LoadCurrentReward());
                GameData.SetSpecial(0);
            });
            foreach (var (slot, template) in GoldQuests().Index())
            {
                game.Saves.Save(
                    $"DailyQuest_Quest_{slot}",
                    new DailyQuestData(slot, template.typeQuest, template.maxValue, false));
            }

            game.Saves.Save("DailyQuest_TimeStamp", DeviceClock.Now.Date.AddDays(1));
            game.Saves.Save("DailyQuest_ChestClaimed", false);
        }

        private static IEnumerable<QuestTemplate> GoldQuests() => DailyQuestSO.Instance.dailyQuestTemplates
            .Where(template => template.rewardType == TypeGameReward.Gold)
            .Take(DailyQuestManager.MaxQuestPerDay);

        private static List<Entry> Ledger(string folder) =>
            JsonSerializer.Deserialize<List<Entry>>(File.ReadAllText(Path.Combine(folder, "ledger.json")), JsonOptions)!;
    }

    private static readonly JsonSerializerOptions JsonOptions = new() { PropertyNameCaseInsensitive = true };

    private sealed record Entry(string TransactionId, string ProductId, int Quantity, bool IsPending);
}
