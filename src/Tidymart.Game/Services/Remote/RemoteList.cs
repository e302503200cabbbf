namespace Tidymart.Game.Services.Remote;

/// <summary>
/// The reading of a remote value that is a comma-separated list, entry by entry. An entry that breaks its key's rule is
/// skipped, and however many are, the key has one line in the log, with their count and the first one's reason, once the
/// reading ends: a list of the longest text holds twenty thousand entries, and a line for each would roll every earlier
/// launch out of the log's files.
/// </summary>
internal sealed class RemoteList
{
    private readonly string m_Key;
    private int m_Skipped;
    private OwnText m_FirstReason;

    private RemoteList(string key) => m_Key = key;

    /// <summary>The entries of a list in order; the skipped ones are told when the loop over them ends, in any way.</summary>
    public static IEnumerable<Entry> Read(string key, string list)
    {
        var reading = new RemoteList(key);
        try
        {
            foreach (var text in list.Split(','))
            {
                yield return new Entry(text, reading);
            }
        }
        finally
        {
            reading.Tell();
        }
    }

    /// <summary>The entries of the form "first_second"; any other is ignored.</summary>
    public static IEnumerable<(Entry Entry, string First, string Second)> Pairs(string key, string list) =>
        from entry in Read(key, list)
        let pair = entry.Text.Split('_')
        where pair.Length == 2
        select (entry, pair[0], pair[1]);

    private void Skip(OwnText reason)
    {
        if (m_Skipped++ == 0)
        {
            m_FirstReason = reason;
        }
    }

    private void Tell()
    {
        if (m_Skipped == 1)
        {
            Log.Error($"An entry of {m_Key} is skipped: {m_FirstReason}");
        }
        else if (m_Skipped > 1)
        {
            Log.Error($"{m_Skipped} entries of {m_Key} are skipped; the first: {m_FirstReason}");
        }
    }

    /// <summary>One entry of a list, which its reader checks by the rules below: an entry that breaks one is skipped.</summary>
    public readonly struct Entry(string text, RemoteList reading)
    {
        public string Text => text;

        /// <summary>Whether a piece of the entry is a version to measure the app against.</summary>
        public bool IsVersion(string version)
        {
            var isValid = AppVersion.IsValid(version);
            if (!isValid)
            {
                reading.Skip(Log.Own($"\"{version}\" is no version."));
            }

            return isValid;
        }

        /// <summary>Adds a value under a name that no earlier entry has taken.</summary>
        public void AddOnce<T>(Dictionary<string, T> map, string name, T value)
        {
            if (!map.TryAdd(name, value))
            {
                reading.Skip(Log.Own($"\"{name}\" is listed twice."));
            }
        }
    }
}
