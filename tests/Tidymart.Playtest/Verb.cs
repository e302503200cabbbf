using System.Collections.Concurrent;
using System.CommandLine;
using System.Text.Json;

namespace Tidymart.Playtest;

/// <summary>What all verbs of the playtest program share.</summary>
internal static class Verb
{
    public static Option<DirectoryInfo> OutOption() =>
        new("--out") { Description = "The folder to write to", HelpName = "DIR", Required = true };

    public static Option<int> Number(string name, string description, int byDefault, int most = int.MaxValue)
    {
        var option = new Option<int>(name) { Description = description, HelpName = "N", DefaultValueFactory = _ => byDefault };
        option.Validators.Add(result =>
        {
            if (result.Tokens is [var token] && int.TryParse(token.Value, out var value) && (value < 1 || value > most))
            {
                result.AddError($"{name} must be from 1 to {most}.");
            }
        });
        return option;
    }

    /// <summary>Hands out the jobs one by one, since they differ widely in length.</summary>
    public static void OnAllCores<T>(IEnumerable<T> jobs, Action<T> run) => Parallel.ForEach(
        Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering),
        new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
        run);

    /// <summary>Prints the problems and then the summary as one line of JSON, and returns the exit code.</summary>
    public static int Finish(object summary, IReadOnlyCollection<string> problems)
    {
        foreach (var problem in problems)
        {
            Console.WriteLine(problem);
        }

        Console.WriteLine(JsonSerializer.Serialize(summary));
        return problems.Count == 0 ? 0 : 1;
    }
}
