using System.CommandLine;
using System.Text.Json;

namespace Tidymart.Playtest;

/// <summary>What all verbs of the playtest program share.</summary>
internal static class Verb
{
    public static Option<DirectoryInfo> OutOption() =>
        new("--out") { Description = "The folder to write to", HelpName = "DIR", Required = true };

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
