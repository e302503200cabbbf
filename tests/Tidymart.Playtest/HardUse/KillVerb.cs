using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Tidymart.Game.Data.Modules;
using Tidymart.Game.Features.Quests;
using Tidymart.Game.Home.Rewards;
using Tidymart.Platform.Configuration;
using Tidymart.Platform.Consent;

namespace Tidymart.Playtest.HardUse;

/// <summary>
/// The <c>kill</c> verb: the game in its window is killed without warning, again and again, while it buys, claims and
/// plays on one data folder. After each kill the save must open, and every coin in it must be accounted for by the
/// store's ledger and the claimed quests.
/// </summary>
internal static class KillVerb
{
    private const int StartLevel = 30;
    private const int StartCoins = 500;
    private const int LongestLifeMs = 8000;
    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan s_Between = TimeSpan.FromMinutes(10);

    public static Command Create()
    {
        var seed = Verb.Number("--seed", "The seed of the first life; the others count up from it", 1, most: int.MaxValue / 2);
        var kills = Verb.Number("--kills", "How often the game is killed", 50);
        var victim = new Option<DirectoryInfo>("--victim") { Description = "Runs as the game that is killed, on a folder", Hidden = true };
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
                Victim.Run(Setup(folder.FullName, line.GetValue(at).ToUniversalTime(), line.GetValue(seed)), line.GetValue(plays));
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
        var (purchases, claims, plays) = (0, 0, 0);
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
                var lived = RunAndKill(folder, now, seed, isPlay);
                var (bought, claimed, problem) = books.Check(Setup(folder, now + s_Between / 2, seed), isPlay);
                (purchases, claims, plays) = (purchases + bought, claims + claimed, plays + (isPlay ? 1 : 0));
                Console.WriteLine($"Life {life + 1}: killed after {lived} ms; {bought} bought, {claimed} claimed");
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

        return Verb.Finish(new { kills, purchases, claims, livesInPlay = plays, failures = problems.Count }, problems);
    }

    /// <summary>Starts the game, waits for it to reach home, lets it live for a while, and kills it.</summary>
    private static int RunAndKill(string folder, DateTime now, int seed, bool plays)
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
            var ready = ReadyAsync(game.StandardOutput);
            if (!ready.Wait(s_Patience) || !ready.Result)
            {
                throw new InvalidOperationException($"The game did not reach home. {TextOf(errors)}");
            }

            var life = new Random(seed).Next(LongestLifeMs);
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

    private static async Task<bool> ReadyAsync(StreamReader output)
    {
        while (await output.ReadLineAsync() is { } line)
        {
            if (line == Victim.ReadyLine)
            {
                return true;
            }
        }

        return false;
    }

    private static string TextOf(Task<string> text) => text.Wait(TimeSpan.FromSeconds(5)) ? text.Result : "";

    /// <summary>What the player should own: coins from the start, from each pack the ledger holds and each quest claimed.</summary>
    private sealed class Books(int coinsPerPack, string pack)
    {
        public int CoinsPerPack => coinsPerPack;

        private int m_Coins = StartCoins + coinsPerPack;
        private int m_Packs = 1;
        private int m_Level = StartLevel;

        /// <summary>Prepares a player at home, with a pack bought to learn its worth, and quests ready to claim.</summary>
        public static Books Open(GameSetup setup)
        {
            using var game = Playthrough.Start(setup with { Level = StartLevel, TutorialState = Playthrough.PlainLevel, Coins = StartCoins });
            var coins = Victim.BuyOnce(game);
            var books = new Books(coins, Ledger(game.DataFolder).Single().ProductId);
            Arm(game);
            return books;
        }

        /// <summary>Opens the save with the game's own code, checks it, and puts new quests in place of the claimed ones.</summary>
        /// <returns>The packs bought and the quests claimed in the life that has ended, and what is wrong, if anything.</returns>
        public (int Bought, int Claimed, string? Problem) Check(GameSetup setup, bool afterPlay)
        {
            using var game = Playthrough.Showing(() => new Node(), setup);
            if (game.Log.Mentions("cannot be read") || !game.Saves.TryLoad<CurrencyData>($"{ModuleType.Currency}", out _))
            {
                return (0, 0, "The save did not open.");
            }

            Balances.Check(game);
            var entries = Ledger(game.DataFolder);
            var (packs, pending) = (entries.Count(entry => !entry.IsPending), entries.Count(entry => entry.IsPending));
            var claimed = Quests(game).Where(quest => quest.Data.claimed).ToList();
            var coins = game.Saved.Coins;
            var expected = m_Coins + (coinsPerPack * (packs - m_Packs)) + claimed.Sum(quest => quest.Template.rewardAmount);
            var problem = entries.Any(entry => entry.ProductId != pack) ? $"The ledger holds other products: {entries}"
                : game.Saved.Level < m_Level ? $"The level went back from {m_Level} to {game.Saved.Level}."
                : afterPlay || coins == expected ? null
                : $"{coins} coins, where {packs} packs ({pending} more pending) and {claimed.Count} quests give {expected}.";
            var bought = packs - m_Packs;
            (m_Coins, m_Packs, m_Level) = (coins, packs, game.Saved.Level);
            Arm(game);
            return (bought, claimed.Count, problem);
        }

        private static IEnumerable<(int Slot, DailyQuestData Data, QuestTemplate Template)> Quests(Playthrough game) =>
            GoldQuests().Select((template, slot) =>
                (slot, game.Saves.Load($"DailyQuest_Quest_{slot}", default(DailyQuestData)), template));

        /// <summary>Quests that pay coins, all done and none claimed, for the rest of the day.</summary>
        private static void Arm(Playthrough game)
        {
            foreach (var (slot, template) in GoldQuests().Index())
            {
                game.Saves.Save($"DailyQuest_Quest_{slot}", new DailyQuestData(slot, template.typeQuest, template.maxValue, false));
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
