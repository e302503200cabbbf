/*
 * Runs the boards benchmark once for each number of players, on a throw-away server or on one
 * named by an environment variable. Run opens one CloudDoor for all the counts, and for each count
 * builds a BoardsBench, which fills its collection, measures and removes it again. Report then
 * prints the times and passes a summary to Verb.Finish. The highest exit code of the runs becomes
 * that of the verb.
 */
using System.CommandLine;

namespace Tidymart.Playtest.Speed;

/// <summary>
/// The <c>boards-bench</c> verb: fills the shared store with players' documents and times the boards and the ranks that the
/// game asks of it, beside one plain scan of every document, for each number of players in turn.
/// </summary>
internal static class BoardsBenchVerb
{
    private const int MostPlayers = 10_000_000;

    public static Command Create()
    {
        var players = new Option<int[]>("--players")
        {
            Description = "The numbers of players to fill the store with, one run each",
            HelpName = "N",
            AllowMultipleArgumentsPerToken = true,
            DefaultValueFactory = _ => [1_000, 100_000, 1_000_000],
        };
        // One count out of range rejects the whole list: 0 and 10,000,001 fail, 1 and 10,000,000
        // pass. This happens while the command line is parsed, before a server is started.
        players.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int[]>().Any(count => count is < 1 or > MostPlayers))
            {
                result.AddError($"--players must each be from 1 to {MostPlayers}.");
            }
        });
        var connectionFrom = new Option<string>("--connection-from")
        {
            Description = "The environment variable that holds the connection string of a server to fill, in place of a"
                + " throw-away one; the benchmark writes a collection of its own there and removes it",
            HelpName = "VARIABLE",
        };
        var command = new Command("boards-bench", "Times the shared boards of many players on a PostgreSQL server")
        {
            players, connectionFrom,
        };
        command.SetAction(line =>
        {
            // Without the option a server is started here and disposed of when the action ends.
            // With it, server is null, which the using statement accepts, and the named server is
            // only connected to.
            var variable = line.GetValue(connectionFrom);
            using var server = variable is null ? new ThrowAwayServer() : null;
            try
            {
                // Connection is called only when there is no throw-away server, which is just when
                // variable is not null.
                return Run(server?.Connection ?? Connection(variable!), line.GetRequiredValue(players));
            }
            catch when (server is { IsInterrupted: true })
            {
                // The interrupt's handler ends the program as soon as the server has gone.
                Thread.Sleep(Timeout.Infinite);
                // The endless sleep is not expected to return, but the compiler cannot tell, and
                // without this line the lambda would have a path with no result.
                throw;
            }
        });
        return command;
    }

    private static int Run(string connection, int[] players)
    {
        // The door outlives the benches that use it. The first bench waits for the store's
        // migration through it, so later counts find that ended and report a migration time near
        // zero.
        using var door = new CloudDoor(connection);
        var exit = 0;
        foreach (var count in players)
        {
            BoardsRun run;
            // The inner block ends the bench before the report, which empties its collection, so
            // the next count does not start among the documents of the last. The results in run
            // stay usable after that.
            using (var bench = new BoardsBench(connection, door, count))
            {
                run = bench.Measure();
            }

            // A run with problems does not stop the larger ones after it, and a later success does
            // not hide it: codes 0, 1, 0 give 1.
            exit = Math.Max(exit, Report(run));
        }

        return exit;
    }

    /// <summary>
    /// An unset variable and an empty one are both refused. The message gives the variable's name
    /// only.
    /// </summary>
    private static string Connection(string variable) => Environment.GetEnvironmentVariable(variable) is { Length: > 0 } text
        ? text
        : throw new PlaythroughException($"The environment variable {variable} holds no connection string.");

    private static int Report(BoardsRun run)
    {
        Console.WriteLine($"The store migrated the database in {run.Migrate.TotalSeconds:0.0} s; {run.Players:N0} players and"
            + $" {BoardsBench.HostileIds.Count} hostile documents were filled in {run.Fill.TotalSeconds:0.0} s; the store was"
            + $" busy for {run.Settle.TotalSeconds:0.0} s more.");
        // A dictionary, as the keys of the times come from the bench at run time.
        Dictionary<string, object?> summary = new()
        {
            ["players"] = run.Players,
            ["migrateSeconds"] = Math.Round(run.Migrate.TotalSeconds, 1),
            ["fillSeconds"] = Math.Round(run.Fill.TotalSeconds, 1),
            ["settleSeconds"] = Math.Round(run.Settle.TotalSeconds, 1),
        };
        foreach (var time in run.Times)
        {
            Console.WriteLine(time.BestMs is { } best
                ? $"  {time.Name}: {best:N1} ms, the best of {string.Join(", ", time.RunsMs.Select(ms => $"{ms:N1}"))}"
                : $"  {time.Name}: failed");
            // A failed query keeps its key with null. The rank near the top is different: with
            // fewer than ten rows on the world board, as with --players 5, it is not asked, and
            // its key is missing.
            summary[time.Key] = time.BestMs is { } ms ? Math.Round(ms, 2) : null;
        }

        return Verb.Finish(summary, run.Problems);
    }
}
