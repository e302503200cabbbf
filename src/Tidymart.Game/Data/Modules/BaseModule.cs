using Tidymart.Game.Data.Cloud;

namespace Tidymart.Game.Data.Modules;

/// <summary>Keeps one record under one save key and mirrors some of its fields in the player's cloud document.</summary>
public abstract class BaseModule<T> : IDataHandler<T>
    where T : class, IHeldRecord, new()
{
    private T m_Data = new();
    private SavedRecord<T>? m_Record;
    private Action<T>? m_OnDataChange;

    public virtual void Initialize(string key, T defaultData)
    {
        if (m_Record is null)
        {
            (m_Record, m_Data) = (new SavedRecord<T>(key, () => defaultData), defaultData);
            ReadData();
        }
    }

    public T GetData() => m_Data;

    public void OnDataChange() => m_OnDataChange?.Invoke(m_Data);

    public void AddAction(Action<T> action) => m_OnDataChange += action;

    public void RemoveAction(Action<T> action) => m_OnDataChange -= action;

    public void WriteData(bool upload)
    {
        if (m_Record is null)
        {
            return;
        }

        m_Record.Value = m_Data;
        UnsentChanges.Current.Track(GetUploadData());
        if (upload)
        {
            Upload();
        }
    }

    public void ReadData()
    {
        if (m_Record is null)
        {
            return;
        }

        // Replacing an unreadable record is not a change of the player's, so the cloud document may still restore it.
        m_Data = m_Record.Value;
        UnsentChanges.Current.Remember(GetUploadData());
    }

    public void Upload()
    {
        if (m_Record is not null)
        {
            CloudDocumentManager.Instance.UpdateCustom(GetUploadData());
        }
    }

    public Dictionary<string, object> GetUploadData() => FieldsOf(m_Data);

    protected abstract Dictionary<string, object> FieldsOf(T data);
}
