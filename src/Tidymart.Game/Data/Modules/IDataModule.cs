namespace Tidymart.Game.Data.Modules;

/// <summary>What every data module can do, whatever its record.</summary>
public interface IDataModule
{
    /// <summary>Tells the listeners about the record. Writing does not: a caller decides when the screens follow.</summary>
    void OnDataChange();

    void WriteData(bool upload);

    void ReadData();

    void Upload();

    /// <summary>The module's fields of the player's cloud document, as a new map.</summary>
    Dictionary<string, object> GetUploadData();
}
