/*
 * Turns the command line into pairs of level and seed, runs one trial for each, and prints a table
 * with a summary. The action set in Create builds the pairs as a lazy query and picks the way to
 * run them; Play enumerates it and returns sorted trials, which Report groups by level. The
 * action's result is what Verb.Finish returns. No state is kept between runs.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using Tidymart.Game.Data;
using Tidymart.Game.SecondMode.Records;
using Tidymart.Playtest.Boards;

namespace Tidymart.Playtest.Bot;

/// <summary>The <c>levels</c> verb: has the bot play a range of levels on some seeds, side by side.</summary>
internal static class LevelsVerb
{
    public static Command Create()
    {
        var first = Verb.Number("--from", "The first level", 1, most: GameData.m_LevelMax);
        var last = Verb.Number("--to", "The last level", GameData.m_LevelMax, most: GameData.m_LevelMax);
        var seeds = Verb.Number("--seeds", "How often each level is played", 1);
        var firstSeed = new Option<int>("--first-seed") { Description = "The first seed", DefaultValueFactory = _ => 1 };
        var reckless = new Option<bool>("--reckless") { Description = "Play at full speed, with skills, pauses and revives" };
        var plumstall = new Option<bool>("--plumstall") { Description = "Play the levels of Plumstall, which start at 0" };
        var board = new Option<string>("--board") { Description = "Play a test board, once for each seed", HelpName = "NAME" };
        // The action looks the board up by name with an indexer, which relies on unknown names
        // being turned down here, at parsing.
        board.AcceptOnlyFromAmong([.. FixtureBoards.ByName.Keys]);
        var command = new Command("levels", "Lets the bot play the levels")
        {
            first, last, seeds, firstSeed, reckless, plumstall, board,
        };
        command.SetAction(line =>
        {
            var (isPlumstall, isReckless, boardName) = (line.GetValue(plumstall), line.GetValue(reckless), line.GetValue(board));
            var levels = isPlumstall ? Enumerable.Range(0, PS_GameData.LevelCount)
                : boardName is null ? Enumerable.Range(1, GameData.m_LevelMax)
                : [Playthrough.PlainLevel];
            // The lower bound counts only if --from was typed: its default of 1 would otherwise
            // drop level 0 of Plumstall. A test board has one level, so both bounds are skipped
            // for it. The board's factory is called inside the lambda, once per play.
            return Report(Play(
                from level in levels
                where boardName is not null || line.GetResult(first) is { Implicit: true } || level >= line.GetValue(first)
                where boardName is not null || level <= line.GetValue(last)
                from seed in Enumerable.Range(line.GetValue(firstSeed), line.GetValue(seeds))
                select (level, seed),
                isPlumstall ? Trial.RunPlumstall
                : boardName is null ? (level, seed) => Trial.Run(level, seed, isReckless)
                : (level, seed) => Trial.Run(level, seed, isReckless, FixtureBoards.ByName[boardName]())));
        });
        return command;
    }

    private static List<Trial> Play(IEnumerable<(int Level, int Seed)> plays, Func<int, int, Trial> run)
    {
        ConcurrentBag<Trial> trials = [];
        // Plays finish in any order and add from several threads, hence the concurrent bag and the
        // sort after it, which also puts the table's rows in level order.
        Verb.OnAllCores(plays, play => trials.Add(run(play.Level, play.Seed)));
        return [.. trials.OrderBy(trial => (trial.Level, trial.Seed))];
    }

    private static int Report(List<Trial> trials)
    {
        var levels = trials.GroupBy(trial => trial.Level).ToList();
        Console.WriteLine("level  type         wins  out of time  stuck  median time");
        levels.ForEach(level => Console.WriteLine(Row([.. level])));
        var broken = trials.FindAll(trial => trial.Fault is not null);
        var summary = new
        {
            plays = trials.Count,
            won = Count(trials, Outcome.Won),
            outOfTime = Count(trials, Outcome.OutOfTime),
            stuck = Count(trials, Outcome.Stuck),
            broken = broken.Count,
            neverWon = levels.Count(level => Count(level, Outcome.Won) == 0),
        };
        // A selection without plays, such as --from 5 --to 3, is reported as a problem of its own.
        return Verb.Finish(summary, trials.Count == 0
            ? ["The range holds no level."]
            : broken.ConvertAll(trial => $"Level {trial.Level}, seed {trial.Seed}: {trial.Fault}"));
    }

    private static string Row(List<Trial> plays)
    {
        // Faulted plays give no time, yet still count in the total behind the wins. For an even
        // count the median is the upper middle: of 10, 20, 30 and 40 it is 30.
        var times = plays.Where(play => play.Fault is null).Select(play => play.Seconds).Order().ToList();
        var wins = $"{Count(plays, Outcome.Won)}/{plays.Count}";
        // The widths follow the header in Report, so change both together.
        return $"{plays[0].Level,5}  {plays[0].Type,-9} {wins,7}  {Count(plays, Outcome.OutOfTime),11}"
            + $"  {Count(plays, Outcome.Stuck),5}  {times.ElementAtOrDefault(times.Count / 2),9:0} s";
    }

    private static int Count(IEnumerable<Trial> trials, Outcome outcome) => trials.Count(trial => trial.Outcome == outcome);
}
