using Serilog;
using Serilog.Events;
using Tidymart.Desktop.Display;
using Tidymart.Platform.Configuration;
using Tidymart.Platform.Files;
using Tidymart.Platform.Saves;

namespace Tidymart.Desktop;

/// <summary>Tells why the game cannot start, in one line on the terminal, in the log and in a message box.</summary>
/// <remarks>
/// Started from a desktop's launcher, the game has no terminal, and without the box it would seem not to start.
/// </remarks>
public static class StartRefusal
{
    /// <summary>The log of a second copy: the running copy writes its own log at a place it keeps, over anything added.</summary>
    public const string SecondCopyLogName = "second-copy.log";

    /// <summary>The desktop's box keeps each line whole, and one long line would stretch it across the screen.</summary>
    private const int BoxLineLetters = 72;

    /// <summary>Whether the game cannot start for this reason, which the user can mend, as against a crash.</summary>
    public static bool IsRefusal(Exception error) =>
        error is DisplayException or SettingsException or DataFolderInUseException or SaveUnavailableException;

    /// <param name="log">The game's log, which a second copy leaves alone.</param>
    public static void Tell(Exception refusal, LaunchOptions options, ILogger log)
    {
        var message = OneLine(refusal.Message);
        Terminal.Process.Complain($"{Engine.Log.Whole(message)}");
        if (refusal is DataFolderInUseException)
        {
            TellOwnLog(message, options.DataFolder);
        }
        else
        {
            Engine.Log.Write(log, LogEventLevel.Fatal, $"{Engine.Log.Whole(message)}");
        }

        // Where there is no display the box fails at once, and the terminal and the log have been told.
        if (options.ShowsMessageBox)
        {
            DesktopSession.ShowError(Wrapped(message));
        }
    }

    /// <summary>The running copy's log has said already if no log can be written, and the terminal has the refusal.</summary>
    private static void TellOwnLog(string message, string dataFolder)
    {
        Serilog.Core.Logger ownLog;
        try
        {
            ownLog = Launcher.CreateLog(dataFolder, SecondCopyLogName, tellsWithout: false);
        }
        catch (SaveUnavailableException refusal)
        {
            Terminal.Process.Complain($"{Engine.Log.Whole(OneLine(refusal.Message))}");
            return;
        }

        Engine.Log.Write(ownLog, LogEventLevel.Fatal, $"{Engine.Log.Whole(message)}");
        Launcher.CloseLog(ownLog, dataFolder, SecondCopyLogName);
    }

    /// <summary>
    /// The text with each control character written as an escape, so that a name holding a line break keeps to its line.
    /// </summary>
    private static string OneLine(string text) => string.Concat(text.Select(letter => letter switch
    {
        '\n' => "\\n",
        '\r' => "\\r",
        '\t' => "\\t",
        _ when char.IsControl(letter) => $"\\u{(int)letter:x4}",
        _ => letter.ToString(),
    }));

    private static string Wrapped(string text)
    {
        var lines = new List<string> { "" };
        foreach (var word in text.Split(' '))
        {
            if (lines[^1].Length == 0)
            {
                lines[^1] = word;
            }
            else if (lines[^1].Length + 1 + word.Length > BoxLineLetters)
            {
                lines.Add(word);
            }
            else
            {
                lines[^1] += " " + word;
            }
        }

        return string.Join('\n', lines);
    }
}
