namespace Tidymart.Game.Board.Items;

/// <summary>The parts of the goods' picture names, indexed by <see cref="ColorEnum"/> and <see cref="IdEnum"/>.</summary>
public static class ItemDictionary
{
    public static readonly IReadOnlyList<string> m_Color_List = NameParts<ColorEnum>();
    public static readonly IReadOnlyList<string> m_Item_List = NameParts<IdEnum>();

    private static string[] NameParts<T>()
        where T : struct, Enum =>
        [.. Enum.GetNames<T>().Select(name => name == nameof(IdEnum.Null) ? name : name.TrimStart('_').ToLowerInvariant())];
}
