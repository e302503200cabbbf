namespace Tidymart.Platform.Files;

/// <summary>A file is larger than play makes one of its kind, and was left unread; the message is meant for the user.</summary>
public sealed class FileTooLargeException(string path, FileRule rule)
    : IOException($"{DataFile.Quote(path)} is larger than {rule.What} can be: it may hold at most {rule.Bound}.")
{
    public string Path => path;
}
