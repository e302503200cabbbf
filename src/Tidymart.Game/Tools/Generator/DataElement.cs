namespace Tidymart.Game.Tools.Generator;

/// <summary>One field of a container.</summary>
/// <param name="m_Key">The type of a dictionary's keys.</param>
/// <param name="m_Value">The type of a list's elements or of a dictionary's values.</param>
public sealed record DataElement(string m_Name, DataType m_DataType, DataType m_Key = default, DataType m_Value = default)
{
    public bool IsShowKey => m_DataType == DataType._dictionary;

    public bool IsShowValue => m_DataType is DataType._list or DataType._dictionary;
}
