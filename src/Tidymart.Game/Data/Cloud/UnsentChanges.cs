using Tidymart.Platform.Files;

namespace Tidymart.Game.Data.Cloud;

/// <summary>
/// The saved mark of cloud fields that changed here and that the cloud has not confirmed. It is kept per field,
/// so that the upload of one module does not vouch for another.
/// </summary>
internal sealed class UnsentChanges
{
    /// <summary>A mark of a field that no module has is none: nothing can upload it.</summary>
    private static readonly SavedList<string> s_Mark = new("Cloud_UnsentFields", field => field is { Length: > 0 });

    private readonly Dictionary<string, string> m_SavedValues = [];
    private readonly SortedSet<string> m_Fields = new(s_Mark.Value, StringComparer.Ordinal);

    public static UnsentChanges Current => World.Current.Shared<UnsentChanges>();

    /// <summary>Whether a module's record holds a change. The piggy bank apart, since merely starting can empty it.</summary>
    public bool InRecords => m_Fields.Any(name => name != CloudFields.PiggyCoin);

    public bool InPiggyBank => m_Fields.Contains(CloudFields.PiggyCoin);

    /// <summary>Notes a saved value that is no change.</summary>
    public void Remember(string field, object value) => m_SavedValues[field] = StoredJson.Write(value);

    public void Remember(IReadOnlyDictionary<string, object> fields) => ForEach(fields, Remember);

    /// <summary>Notes a value that was just saved, and marks its field if it differs from the one before.</summary>
    public void Track(string field, object value)
    {
        if (!IsSaved(field, value))
        {
            Remember(field, value);
            SetMark(field, isUnsent: true);
        }
    }

    public void Track(IReadOnlyDictionary<string, object> fields) => ForEach(fields, Track);

    /// <summary>Clears the mark of the fields that the cloud now holds as they are saved here.</summary>
    public void Confirm(IReadOnlyDictionary<string, object> fields) => ForEach(fields, (field, value) =>
    {
        if (IsSaved(field, value))
        {
            SetMark(field, isUnsent: false);
        }
    });

    private static void ForEach(IReadOnlyDictionary<string, object> fields, Action<string, object> action)
    {
        // The id names the player rather than holding progress, and a document's may differ from the profile's for good.
        foreach (var (field, value) in fields.Where(pair => pair.Key != CloudFields.Id))
        {
            action(field, value);
        }
    }

    private bool IsSaved(string field, object value) => m_SavedValues.GetValueOrDefault(field) == StoredJson.Write(value);

    private void SetMark(string field, bool isUnsent)
    {
        if (isUnsent ? m_Fields.Add(field) : m_Fields.Remove(field))
        {
            s_Mark.Value = [.. m_Fields];
        }
    }
}
