/*
 * Provides the generate subcommand, which LaunchCommand adds to the program's options. Create
 * binds the parsed arguments and the invocation's own output and error writers to Run, which reads
 * the schema, has it write the source file and turns the outcome into an exit code.
 */
using System.CommandLine;
using Tidymart.Game.Tools.Generator;
using Tidymart.Platform.Files;

namespace Tidymart.Desktop;

/// <summary>The command that turns a schema of static data into a source file.</summary>
internal static class GenerateCommand
{
    public static Command Create()
    {
        var schema = new Argument<string>("SCHEMA") { Description = "The JSON file that describes the containers" };
        var output = new Option<string>("--out")
        {
            Description = "The source file to write",
            HelpName = "FILE",
            DefaultValueFactory = _ => DataSO.DefaultSourcePath,
        };
        var command = new Command("generate", "Writes the C# classes for a schema of static data.") { schema, output };
        // The schema's path is made absolute against the working directory, while the output path
        // is passed on as given.
        command.SetAction(line => Run(
            Path.GetFullPath(line.GetRequiredValue(schema)),
            line.GetRequiredValue(output),
            new Terminal(line.InvocationConfiguration.Output, line.InvocationConfiguration.Error)));
        return command;
    }

    private static int Run(string schemaPath, string sourcePath, Terminal terminal)
    {
        // Only failures to read, parse or write become one line and exit code 1; other exceptions
        // pass through.
        try
        {
            Assets.Parse<DataSO>(schemaPath, LooseFiles.ReadText(schemaPath, DataSO.SchemaFile)).GenerateScripts(sourcePath);
            terminal.Say($"Wrote {sourcePath}");
            return 0;
        }
        catch (Exception error) when (error is AssetException or IOException or UnauthorizedAccessException)
        {
            terminal.Complain($"{error.Message}");
            return 1;
        }
    }
}
