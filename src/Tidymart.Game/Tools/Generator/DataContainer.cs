using Tidymart.Game.Board.Records;

namespace Tidymart.Game.Tools.Generator;

/// <summary>One class of static data, with its fields in order.</summary>
public sealed record DataContainer(string m_ContainerName, IReadOnlyList<DataElement> m_ElementList) : ICheckedAsset
{
    public IEnumerable<string> Problems() =>
        new Rules().Require(m_ElementList.All(element => element is not null), nameof(m_ElementList), "has an empty entry");
}
