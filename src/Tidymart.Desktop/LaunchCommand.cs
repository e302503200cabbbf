/*
 * Defines the command line and runs it. Create declares the options and an action that packs their
 * values into a LaunchOptions for the caller's launch function, whose result becomes the exit
 * code; the generate subcommand has an action of its own. Run parses the arguments and either
 * invokes the result or, for errors that need quoting, hands it to Refuse.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Drawing;
using Tidymart.Desktop.Display;
using Tidymart.Platform.Configuration;

namespace Tidymart.Desktop;

/// <summary>The program's options.</summary>
public static class LaunchCommand
{
    private const int MaxSidePixels = 16384;

    /// <summary>
    /// DoNotVerify returns the path even where the folder does not exist yet; without it the result
    /// would be empty there.
    /// </summary>
    private static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        GameWindow.Title);

    /// <param name="launch">Runs the game and returns the exit code.</param>
    public static RootCommand Create(Func<LaunchOptions, int> launch)
    {
        // The default is told in the description, where it is quoted: its path comes from the environment.
        var dataFolder = new Option<DirectoryInfo>("--data-dir")
        {
            Description = $"The folder of the save, the settings and the log [default: {Engine.Log.Quote(DefaultDataFolder)}]",
            HelpName = "DIR",
        };
        // Nullable, so that leaving the option out gives null, which later means a size that fits
        // the monitor.
        var size = new Option<Size?>("--size")
        {
            Description = "The window's size, such as 540x960",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        var build = new Option<BuildKind?>("--build")
        {
            Description = "Who the game runs for, in place of the settings' choice",
            HelpName = "testing|marketing|publish",
        };
        build.AcceptOnlyFromAmong("testing", "marketing", "publish");
        var noMessageBox = new Option<bool>("--no-message-box")
        {
            Description = "Tells why the game cannot start on the terminal and in the log only, for scripts that nobody watches",
        };

        var levels = FolderToEdit("--edit-levels", "Opens the level editor on a folder of levels");
        var plumstall = FolderToEdit("--edit-plumstall", "Opens the level editor on a folder of Plumstall's levels");

        var command = new RootCommand("Tidymart, a shelf-sorting puzzle game.")
        {
            dataFolder, size, build, noMessageBox, levels, plumstall, GenerateCommand.Create(),
        };
        command.Validators.Add(line =>
        {
            // Launcher looks at the levels folder first, so with both given the second would be
            // ignored without a word.
            if (line.GetResult(levels) is not null && line.GetResult(plumstall) is not null)
            {
                line.AddError($"Give either {levels.Name} or {plumstall.Name}.");
            }
        });
        command.SetAction(line =>
            launch(new LaunchOptions(
                (line.GetValue(dataFolder) ?? new DirectoryInfo(DefaultDataFolder)).FullName,
                line.GetValue(size),
                line.GetValue(build))
            {
                // An option that was not given yields null here, and Launcher takes two nulls as a
                // request to play the game.
                LevelsToEdit = line.GetValue(levels)?.FullName,
                PlumstallToEdit = line.GetValue(plumstall)?.FullName,
                ShowsMessageBox = !line.GetValue(noMessageBox),
            }));
        return command;
    }

    /// <summary>
    /// Parses the command line and runs it. An error repeats the argument that it is about, so where an argument holds what
    /// could begin or colour a line of the terminal, the errors are told as any outside text is, quoted, and then the help.
    /// </summary>
    public static int Run(string[] arguments, Func<LaunchOptions, int> launch)
    {
        var line = Create(launch).Parse(arguments);
        // Looks at all arguments, not just the one in error, and matters only if parsing failed.
        // Otherwise Invoke runs the action, or prints the errors and help itself.
        var isUnfit = line.Errors.Count > 0 && arguments.Any(argument => Engine.Log.Quote(argument) != argument);
        return isUnfit ? Refuse(line) : line.Invoke();
    }

    private static int Refuse(ParseResult line)
    {
        foreach (var error in line.Errors)
        {
            Terminal.Process.Complain($"{error.Message}");
        }

        Terminal.Process.Complain($"");
        // The help's own result is discarded, because showing it successfully must not hide that
        // the command line was refused.
        _ = new HelpAction().Invoke(line);
        return 1;
    }

    private static Option<DirectoryInfo> FolderToEdit(string name, string description) =>
        new(name) { Description = description, HelpName = "DIR" };

    /// <summary>
    /// The pattern needs exactly two sides that both parsed. "540x960" splits into 540 and 960 and
    /// gives a Size; "540" has one part, "1x2x3" has three, and "540x" has an empty second part
    /// that becomes null, so each of these ends in the error.
    /// </summary>
    private static Size? ParseSize(ArgumentResult argument)
    {
        if (argument.Tokens[0].Value.Split('x', 'X').Select(SideOf).ToArray() is [{ } width, { } height])
        {
            return new Size(width, height);
        }

        argument.AddError($"--size takes a width and a height from {GameWindow.MinSide} to {MaxSidePixels}, such as 540x960.");
        return null;
    }

    /// <summary>
    /// Both bounds are inclusive: 180 passes and 179 gives null. A number too large for an int
    /// fails to parse and gives null too, instead of throwing.
    /// </summary>
    private static int? SideOf(string text) =>
        int.TryParse(text, out var side) && side is >= GameWindow.MinSide and <= MaxSidePixels ? side : null;
}
