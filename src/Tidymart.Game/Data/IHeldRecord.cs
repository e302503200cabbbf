namespace Tidymart.Game.Data;

/// <summary>
/// A saved record, which knows the rule of each of its moments and counts. Only such a record can be saved
/// (<see cref="SavedRecord{T}"/>, <see cref="Modules.BaseModule{T}"/>), so a record cannot be declared without its rule.
/// </summary>
public interface IHeldRecord
{
    /// <summary>Holds each moment and count of the record, and tells whether any had to be, so that it is saved.</summary>
    bool Hold();
}
