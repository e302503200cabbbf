namespace Tidymart.Game.Data;

/// <summary>A saved record with moments or counts that its loader holds to their bounds as it reads it.</summary>
public interface IHeldRecord
{
    /// <summary>Holds each moment and count of the record, and tells whether any had to be, so that it is saved.</summary>
    bool Hold();
}
