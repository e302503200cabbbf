namespace Tidymart.Platform.Files;

/// <summary>Keeps a second copy of the game out of a data folder; the system lets go of it when the process dies.</summary>
internal static class FolderLock
{
    /// <summary>
    /// What the system answers while another process holds the lock: EWOULDBLOCK on Linux, a sharing violation on Windows.
    /// </summary>
    private static readonly int[] HeldElsewhereCodes = [11, unchecked((int)0x80070020)];

    /// <summary>The lock holds nothing; only its handle matters.</summary>
    private static readonly FileRule Rule = FileRule.NeverReadWhole("the folder's lock");

    /// <summary>Creates and locks the folder. Null when it cannot be written, which must not keep the player out.</summary>
    /// <exception cref="Saves.SaveUnavailableException">Something other than a folder stands in the folder's place.</exception>
    public static IDisposable? Take(string folder)
    {
        var path = Path.Combine(folder, "save.lock");
        DataFile.CheckFolder(folder);
        try
        {
            Directory.CreateDirectory(folder);
            return DataFile.Open(path, Rule, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException error) when (HeldElsewhereCodes.Contains(error.HResult))
        {
            throw new DataFolderInUseException(folder);
        }
        catch (Exception error) when (DataFile.IsDiskError(error))
        {
            Log.Warning($"Cannot lock the data folder: {error.Message}");
            return null;
        }
    }
}
