using System.Diagnostics.CodeAnalysis;
using Tidymart.Platform.Files;

namespace Tidymart.Game.Data;

/// <summary>How a record lies under its key: as the store's own value, or as JSON inside a text, as older keys keep it.</summary>
public enum RecordEncoding
{
    Record,
    JsonText,
}

/// <summary>
/// A saved record, read by the one loader of records: what is stored is held by the record's own rule
/// (<see cref="IHeldRecord.Hold"/>) and saved again if anything had to be held; one that cannot be read is replaced by a
/// fresh record, and the replacement is logged.
/// </summary>
public sealed class SavedRecord<T>(string key, Func<T> fresh, RecordEncoding encoding = RecordEncoding.Record) : SavedKey(key)
    where T : IHeldRecord?
{
    public T Value
    {
        get
        {
            if (TryRead(out var stored))
            {
                if (stored.Hold())
                {
                    Value = stored;
                }

                return stored;
            }

            var record = fresh();
            if (Exists)
            {
                Log.Error($"{Key} cannot be read; a new record takes its place.");
                Value = record;
            }

            return record;
        }

        set
        {
            if (encoding == RecordEncoding.JsonText)
            {
                Save(StoredJson.Write(value));
            }
            else
            {
                Save(value);
            }
        }
    }

    private bool TryRead([NotNullWhen(true)] out T? record)
    {
        if (encoding == RecordEncoding.Record)
        {
            return TryLoad(out record);
        }

        record = default;
        return TryLoad<string>(out var text) && StoredJson.TryRead(text, out record);
    }
}
