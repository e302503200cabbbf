using System.Globalization;
using System.Text;
using Serilog.Core;
using Serilog.Events;
using Serilog.Formatting.Display;
using Tidymart.Platform.Files;

namespace Tidymart.Desktop;

/// <summary>
/// A log in files of a bounded size, of which the newest few are kept: <c>tidymart.log</c>, then <c>tidymart_001.log</c>
/// and on. Each is opened through the door of <see cref="DataFile"/> when a line is first written to it, so that a copy
/// of the game that writes nothing leaves another copy's log alone.
/// </summary>
/// <remarks>
/// A line that the disk does not take is dropped, and the close then fails with the reason, unless a later line was
/// written.
/// </remarks>
internal sealed class LogFile(string folder, string name, long fileBytes, int filesKept) : ILogEventSink, IDisposable
{
    private const string LineTemplate = "{Timestamp:yyyy-MM-dd HH:mm:ss.fff zzz} [{Level:u3}] {Message:lj}{NewLine}{Exception}";

    /// <summary>A link to a device such as <c>/dev/null</c> in a log's place is how a user keeps no log.</summary>
    private static readonly FileRule Rule = FileRule.WrittenOrDevice("a log");

    private static readonly Encoding Text = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private readonly MessageTemplateTextFormatter m_Formatter = new(LineTemplate);
    private readonly Lock m_Lock = new();
    private Stream? m_File;
    private long m_FileBytes;
    private int m_Sequence;
    private IOException? m_Failure;

    /// <summary>The log's files in the folder, oldest first.</summary>
    public static IEnumerable<string> Files(string folder, string name) => Directory.Exists(folder)
        ? Directory.EnumerateFiles(folder, $"{Path.GetFileNameWithoutExtension(name)}*{Path.GetExtension(name)}")
            .Where(path => SequenceOf(path, name) is not null)
            .OrderBy(path => SequenceOf(path, name))
        : [];

    public void Emit(LogEvent logEvent)
    {
        using var line = new StringWriter(CultureInfo.InvariantCulture);
        m_Formatter.Format(logEvent, line);
        var bytes = Text.GetBytes(line.ToString());
        lock (m_Lock)
        {
            try
            {
                if (m_File is null)
                {
                    Directory.CreateDirectory(folder);
                    Open(Files(folder, name).Select(path => SequenceOf(path, name)!.Value).DefaultIfEmpty(0).Max());
                }

                if (m_File!.CanSeek && m_FileBytes >= fileBytes)
                {
                    Open(m_Sequence + 1);
                }

                m_File!.Write(bytes);
                m_FileBytes += bytes.Length;
                m_Failure = null;
            }
            catch (Exception error) when (DataFile.IsDiskError(error))
            {
                m_Failure = error as IOException ?? new IOException(error.Message, error);
            }
        }
    }

    /// <exception cref="IOException">The last line could not be written.</exception>
    public void Dispose()
    {
        lock (m_Lock)
        {
            m_File?.Dispose();
            m_File = null;
            if (m_Failure is { } failure)
            {
                m_Failure = null;
                throw new IOException(failure.Message, failure.HResult);
            }
        }
    }

    /// <summary>The number after the name, 0 for the name itself, or null for a file that is not the log's.</summary>
    private static int? SequenceOf(string path, string name)
    {
        var file = Path.GetFileName(path);
        var (stem, ending) = (Path.GetFileNameWithoutExtension(name), Path.GetExtension(name));
        if (file == name)
        {
            return 0;
        }

        var number = file.StartsWith(stem + "_", StringComparison.Ordinal) && file.EndsWith(ending, StringComparison.Ordinal)
            ? file[(stem.Length + 1)..^ending.Length]
            : "";
        return number.Length > 0 && number.All(char.IsAsciiDigit)
            && int.TryParse(number, CultureInfo.InvariantCulture, out var sequence) ? sequence : null;
    }

    private void Open(int sequence)
    {
        m_File?.Dispose();
        m_File = null;
        var numbered = $"{Path.GetFileNameWithoutExtension(name)}_{sequence:000}{Path.GetExtension(name)}";
        var path = Path.Combine(folder, sequence == 0 ? name : numbered);
        m_File = DataFile.Open(path, Rule, FileMode.Append, FileAccess.Write);
        (m_Sequence, m_FileBytes) = (sequence, m_File.CanSeek ? m_File.Length : 0);
        foreach (var older in Files(folder, name).Where(file => file != path).SkipLast(filesKept - 1))
        {
            try
            {
                DataFile.Delete(older);
            }
            catch (Exception error) when (DataFile.IsDiskError(error))
            {
                // An old file that stays costs its room, and the line is written all the same.
            }
        }
    }
}
