namespace Tidymart.Platform.Files;

/// <summary>Something other than what the game keeps stands at a path of the data folder, and was left unopened.</summary>
/// <param name="keepsFolder">Whether the game keeps a folder there, rather than a file.</param>
public sealed class NotAFileException(string path, FileKind kind, bool keepsFolder = false)
    : IOException($"{DataFile.Quote(path)} is {WhatIs(kind)}, where Tidymart keeps {(keepsFolder ? "a folder" : "a file")}.")
{
    public string Path => path;

    public FileKind Kind => kind;

    public bool KeepsFolder => keepsFolder;

    /// <summary>The kind in words, after "is".</summary>
    public string What => WhatIs(kind);

    private static string WhatIs(FileKind kind) => kind switch
    {
        FileKind.File => "a file",
        FileKind.Folder => "a folder",
        FileKind.Pipe => "a named pipe",
        FileKind.Socket => "a socket",
        FileKind.CharacterDevice or FileKind.BlockDevice => "a device",
        _ => "something other than a file",
    };
}
