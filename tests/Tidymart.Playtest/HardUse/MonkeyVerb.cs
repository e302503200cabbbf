/*
 * Plays a row of seeds in parallel and sums them up. Each seed gets its own Random, game and
 * monkey in Run, which turns the outcome into a Report, and Finish merges the reports into one
 * summary and an exit code.
 */
using System.Collections.Concurrent;
using System.CommandLine;

namespace Tidymart.Playtest.HardUse;

/// <summary>The <c>monkey</c> verb: lets a <see cref="Monkey"/> loose on each of a row of seeds, side by side.</summary>
internal static class MonkeyVerb
{
    public static Command Create()
    {
        // The cap leaves room to count up: Enumerable.Range throws if the last seed would pass
        // int.MaxValue.
        var seed = Verb.Number("--seed", "The first run's seed; the others count up from it", 1, most: int.MaxValue / 2);
        var runs = Verb.Number("--runs", "How many games are played", 8);
        var minutes = Verb.Number("--minutes", "The game minutes of each run", 5);
        var command = new Command("monkey", "Taps, drags and plays at random, while everything round the game fails")
        {
            seed, runs, minutes,
        };
        command.SetAction(line =>
        {
            ConcurrentBag<Report> reports = [];
            var playTime = TimeSpan.FromMinutes(line.GetValue(minutes));
            Verb.OnAllCores(Enumerable.Range(line.GetValue(seed), line.GetValue(runs)), each => reports.Add(Run(each, playTime)));
            // The bag has no dependable order, and Finish takes the first and last reports as the
            // ends of the seed range.
            return Finish([.. reports.OrderBy(report => report.Seed)]);
        });
        return command;
    }

    /// <summary>
    /// Any exception becomes a report, so one failing seed does not stop the others. The monkey is
    /// declared outside the try so that its diary can be read in the catch, by which time the game
    /// is already disposed; it is still null if the start itself failed.
    /// </summary>
    private static Report Run(int seed, TimeSpan playTime)
    {
        Monkey? monkey = null;
        try
        {
            var random = new Random(seed);
            using var game = Playthrough.Start(MonkeySetups.For(seed, random));
            monkey = new Monkey(game, random);
            monkey.Run(playTime);
            return new Report(seed, [.. monkey.ScreensSeen], Failure: null);
        }
        catch (Exception exception)
        {
            var failure = string.Join(Environment.NewLine, [$"Seed {seed}: {exception}", .. monkey?.Diary ?? []]);
            return new Report(seed, [.. monkey?.ScreensSeen.AsEnumerable() ?? []], failure);
        }
    }

    /// <summary>
    /// Needs at least one report. A screen counts as reached if any run saw it, even one that
    /// failed later.
    /// </summary>
    private static int Finish(List<Report> reports)
    {
        var seen = reports.SelectMany(report => report.Screens).ToHashSet();
        var missed = ScreenCensus.Open.Except(seen).Select(screen => screen.Name).Order().DefaultIfEmpty("none");
        Console.WriteLine($"Seeds {reports[0].Seed} to {reports[^1].Seed}. Screens not reached: {string.Join(", ", missed)}.");
        var failures = reports.Select(report => report.Failure).OfType<string>().ToList();
        return Verb.Finish(new { runs = reports.Count, screensSeen = seen.Count, failures = failures.Count }, failures);
    }

    /// <summary>
    /// Failure is null for a run that came through, which is how Finish tells the two apart.
    /// </summary>
    private sealed record Report(int Seed, Type[] Screens, string? Failure);
}
