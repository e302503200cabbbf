namespace Tidymart.Platform.Files;

/// <summary>Another copy of the game holds the data folder; the message is meant for the user.</summary>
public sealed class DataFolderInUseException(string folder)
    : Exception($"Tidymart is already open on {DataFile.Quote(folder)}. Only one copy at a time can use a data folder.");
