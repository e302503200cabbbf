namespace Tidymart.Game.Tools.Generator;

/// <summary>The types that a field of static data can have.</summary>
public enum DataType
{
    _int,
    _float,
    _bool,
    _string,
    _list,
    _dictionary,
}
