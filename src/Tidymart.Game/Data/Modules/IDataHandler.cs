namespace Tidymart.Game.Data.Modules;

/// <summary>A data module: the owner of one saved record, which callers change in place and then write.</summary>
public interface IDataHandler<T> : IDataModule
{
    /// <summary>Loads the record saved under a key, once; until then nothing is read, written or uploaded.</summary>
    void Initialize(string key, T defaultData);

    /// <summary>The live record, not a copy.</summary>
    T GetData();

    void AddAction(Action<T> action);

    void RemoveAction(Action<T> action);
}
