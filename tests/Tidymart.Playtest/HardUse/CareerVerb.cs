using System.CommandLine;
using System.Runtime;

namespace Tidymart.Playtest.HardUse;

/// <summary>The <c>career</c> verb: one <see cref="Career"/> from an empty save, over which memory must not grow.</summary>
internal static class CareerVerb
{
    /// <summary>By this level every feature has been unlocked, so what the game needs has been loaded.</summary>
    private const int SettledLevel = 20;
    private const double MostGrowth = 1.1;
    private const double BytesPerMb = 1024 * 1024;

    public static Command Create()
    {
        var seed = Verb.Number("--seed", "The seed of the game and the bot", 1);
        var last = Verb.Number("--to", "The last level", 195);
        var restarts = new Option<bool>("--restarts") { Description = "Close the game at night; otherwise it is never closed" };
        var command = new Command("career", "Lets the bot play from the first launch on, day after day")
        {
            seed, last, restarts,
        };
        command.SetAction(line => Play(line.GetValue(seed), line.GetValue(last), line.GetValue(restarts)));
        return command;
    }

    private static int Play(int seed, int lastLevel, bool closesAtNight)
    {
        using var game = Playthrough.Start(new GameSetup { Seed = seed, OffersOnArrival = true });
        var career = new Career(game, closesAtNight);
        List<string> problems = [];
        Footprint? early = null, late = null;
        try
        {
            career.PlayThrough(Math.Min(SettledLevel, lastLevel));
            early = Footprint.Of(game);
            career.PlayThrough(lastLevel);
            late = Footprint.Of(game);
        }
        catch (PlaythroughException exception)
        {
            problems.Add($"Seed {seed}, level {game.Saved.Level}: {exception}");
        }

        if (late?.processMb > early?.processMb * MostGrowth)
        {
            problems.Add($"Memory has grown from {early!.processMb} MB to {late!.processMb} MB.");
        }

        Console.WriteLine($"Taken: {string.Join(", ", career.Taken.Select(each => $"{each.Key} x{each.Value}"))}");
        var summary = new
        {
            levelsWon = Math.Max(game.Saved.Level - 1, 0),
            plays = career.Plays,
            days = career.Days,
            screensSeen = career.ScreensSeen.Count,
            early,
            late,
        };
        return Verb.Finish(summary, problems);
    }

    /// <summary>What the process holds once its garbage is gone.</summary>
    /// <param name="processMb">The resident set: what the process has in physical memory, its compiled code included.</param>
    /// <param name="jitMethods">How many methods have been compiled: the code that first runs late, or is compiled again.</param>
    private sealed record Footprint(double processMb, double heapMb, int nodes, long jitMethods)
    {
        public static Footprint Of(Playthrough game)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            return new Footprint(
                InMb(Environment.WorkingSet),
                InMb(GC.GetTotalMemory(forceFullCollection: false)),
                game.World.Root.Descendants<Node>().Count(),
                JitInfo.GetCompiledMethodCount());
        }

        private static double InMb(long bytes) => Math.Round(bytes / BytesPerMb, 1);
    }
}
