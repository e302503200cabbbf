using Tidymart.Game.Board.Records;
using Tidymart.Platform.Files;

namespace Tidymart.Game.Tools.Generator;

/// <summary>A schema of static data, from which classes that compare and copy themselves are generated.</summary>
public sealed record DataSO(IReadOnlyList<DataContainer> m_Containers) : ICheckedAsset
{
    public const string DefaultSourcePath = "Assets/Game/Scripts/Data/DataComponent.cs";

    /// <summary>A schema names a few dozen containers and their fields.</summary>
    public static readonly FileRule SchemaFile = FileRule.ReadWhole("a schema of static data", 4 * FileRule.Mebibyte);

    /// <summary>The generated classes are written, and never read back.</summary>
    private static readonly FileRule SourceFile = FileRule.NeverReadWhole("a source file");

    /// <summary>The C# name of a plain type. Collections do not nest: one inside another is a string.</summary>
    public static string DataTypeConvert(DataType type) => type switch
    {
        DataType._int => "int",
        DataType._float => "float",
        DataType._bool => "bool",
        _ => "string",
    };

    /// <summary>Replaces the source file. Names go into it as they were typed.</summary>
    public void GenerateScripts(string path = DefaultSourcePath) => LooseFiles.Replace(path, SourceFile, DataSource.Of(this));

    public IEnumerable<string> Problems() => new Rules().Each(m_Containers);
}
