using Tidymart.Game.Data.Cloud;
using Tidymart.Platform;

namespace Tidymart.Game.Data.Modules;

/// <summary>Keeps one record under one save key and mirrors some of its fields in the player's cloud document.</summary>
public abstract class BaseModule<T> : IDataHandler<T>
    where T : class, new()
{
    private T m_Data = new();
    private string? m_Key;
    private Action<T>? m_OnDataChange;

    public virtual void Initialize(string key, T defaultData)
    {
        if (m_Key is null)
        {
            (m_Key, m_Data) = (key, defaultData);
            ReadData();
        }
    }

    public T GetData() => m_Data;

    public void OnDataChange() => m_OnDataChange?.Invoke(m_Data);

    public void AddAction(Action<T> action) => m_OnDataChange += action;

    public void RemoveAction(Action<T> action) => m_OnDataChange -= action;

    public void WriteData(bool upload)
    {
        if (m_Key is null)
        {
            return;
        }

        PlatformServices.Current.Saves.Save(m_Key, m_Data);
        UnsentChanges.Current.Track(GetUploadData());
        if (upload)
        {
            Upload();
        }
    }

    public void ReadData()
    {
        if (m_Key is null)
        {
            return;
        }

        var saves = PlatformServices.Current.Saves;
        if (saves.TryLoad<T>(m_Key, out var stored))
        {
            m_Data = stored;
            if (m_Data is IHeldRecord record && record.Hold())
            {
                saves.Save(m_Key, m_Data);
            }
        }
        else if (saves.Exists(m_Key))
        {
            // Replacing an unreadable record is not a change of the player's, so the cloud document may still restore it.
            saves.Save(m_Key, m_Data);
        }

        UnsentChanges.Current.Remember(GetUploadData());
    }

    public void Upload()
    {
        if (m_Key is not null)
        {
            CloudDocumentManager.Instance.UpdateCustom(GetUploadData());
        }
    }

    public Dictionary<string, object> GetUploadData() => FieldsOf(m_Data);

    protected abstract Dictionary<string, object> FieldsOf(T data);
}
