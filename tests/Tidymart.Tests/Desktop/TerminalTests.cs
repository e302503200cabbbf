using System.Diagnostics;
using System.Globalization;
using System.Runtime.Versioning;
using System.Text.Json;
using Tidymart.Platform.Configuration;

namespace Tidymart.Tests.Desktop;

[UnsupportedOSPlatform("windows")]
[Collection(nameof(ChildProcesses))]
public sealed class TerminalTests : IDisposable
{
    /// <summary>A name that would begin a coloured line of its own on the terminal if it were written as it stands.</summary>
    private const string Forged = "Ann\r\n\u001b[31m[ERR] forged";

    /// <summary>A name with no control character, whose separator some terminals and viewers take for a line break.</summary>
    private const string Separated = "Ann\u2028[ERR] forged";

    private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("tidymart-");

    public static TheoryData<string> Sources => new(Launches.Keys);

    /// <summary>Each place from which an outside text reaches the terminal, and the game started so that it tells it.</summary>
    private static Dictionary<string, Func<DirectoryInfo, string>> Launches => new()
    {
        ["the editor's scratch folder"] = folder => Desktop(
            folder.CreateSubdirectory(Forged).FullName,
            ["--edit-levels", folder.CreateSubdirectory("levels").FullName, "--no-message-box"]),
        ["a schema's property name"] = folder =>
        {
            var schema = Path.Combine(folder.FullName, "schema.json");
            File.WriteAllText(schema, $$"""{ "m_Containers": [], {{JsonSerializer.Serialize(Forged)}}: 1 }""");
            return Desktop(folder.FullName, ["generate", schema, "--out", Path.Combine(folder.FullName, "out.cs")]);
        },
        ["a data folder's name in a refusal"] = folder =>
        {
            var data = folder.CreateSubdirectory(Separated).FullName;
            File.WriteAllText(Path.Combine(data, SettingsFile.FileName), "{ \"version\": ");
            return Desktop(folder.FullName, ["--data-dir", data, "--no-message-box"]);
        },
        ["a file in place of the logs"] = folder =>
        {
            var data = folder.CreateSubdirectory(Separated).FullName;
            File.WriteAllText(Path.Combine(data, "logs"), "kept");
            return Desktop(folder.FullName, ["--data-dir", data, "--no-message-box"]);
        },
        ["an argument that the command line refuses"] = folder => Desktop(folder.FullName, ["--build", Forged]),
        ["the default data folder in the help"] = folder =>
            Desktop(folder.FullName, ["--help"], dataHome: folder.CreateSubdirectory(Forged).FullName),
    };

    public void Dispose() => m_Folder.Delete(recursive: true);

    [Theory]
    [MemberData(nameof(Sources))]
    public void An_outside_text_can_neither_begin_nor_colour_a_line_of_the_terminal(string source)
    {
        var lines = Launches[source](m_Folder).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains("Ann", Assert.Single(lines, line => line.Contains("forged", StringComparison.Ordinal)));
        Assert.All(lines, line => Assert.DoesNotContain(line.Index(), letter => IsUnfit(line, letter.Index)));
    }

    private static bool IsUnfit(string text, int index) => char.IsControl(text[index])
        || CharUnicodeInfo.GetUnicodeCategory(text, index)
            is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Format;

    /// <summary>What the game tells on both outputs of its terminal, started where it finds no display.</summary>
    /// <param name="dataHome">Where the user's data lies, in which the game's default data folder is.</param>
    private static string Desktop(string temporaryFolder, string[] arguments, string? dataHome = null)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Tidymart.Desktop"), arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["TMPDIR"] = temporaryFolder, ["SDL_VIDEODRIVER"] = "none-such" },
        };
        if (dataHome is not null)
        {
            start.Environment["XDG_DATA_HOME"] = dataHome;
        }

        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)));
        return output.Result + errors.Result;
    }
}
