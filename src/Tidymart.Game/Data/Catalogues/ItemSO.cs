using Tidymart.Game.Board.Items;

namespace Tidymart.Game.Data.Catalogues;

/// <summary>The pictures of the goods: each kind is drawn once, as "15-mug", and filled with each colour's palette.</summary>
public sealed class ItemSO
{
    private const string Folder = "goods";
    private const string PalettesPath = $"art/{Folder}/colours.json";

    private readonly Dictionary<(ColorEnum, IdEnum), Picture> m_Pictures;

    /// <exception cref="AssetException">The pictures and palettes are not exactly those that the enumerations name.</exception>
    public ItemSO()
    {
        var all = LoadAssets();
        m_Pictures = all.ToDictionary(entry => (entry.m_ItemData.m_Color, entry.m_ItemData.m_Id), entry => entry.m_Sprite);
        m_ItemDisplay = all.FindAll(entry => entry.m_ItemData.IsDrawn);
        m_MysteryDisplay = all.FindAll(entry => entry.m_ItemData.m_Color == ColorEnum.Mys);
        m_SpecialDisplay = all.FindAll(entry => entry.m_ItemData.m_Color == ColorEnum.Spe);
        m_ColorType = [.. m_ItemDisplay.Select(entry => entry.m_ItemData.m_Color).Distinct()];
        (m_IdType, m_MysteryId, m_SpecialId) = (IdsOf(m_ItemDisplay), IdsOf(m_MysteryDisplay), IdsOf(m_SpecialDisplay));
        Log.Info($"Loaded {all.Count} assets");
    }

    public static ItemSO Instance => World.Current.Shared<ItemSO>();

    /// <summary>The plain goods, colour by colour.</summary>
    public IReadOnlyList<DisplayType> m_ItemDisplay { get; }

    public IReadOnlyList<DisplayType> m_MysteryDisplay { get; }

    public IReadOnlyList<DisplayType> m_SpecialDisplay { get; }

    public IReadOnlyList<ColorEnum> m_ColorType { get; }

    public IReadOnlyList<IdEnum> m_IdType { get; }

    public IReadOnlyList<IdEnum> m_MysteryId { get; }

    public IReadOnlyList<IdEnum> m_SpecialId { get; }

    /// <summary>The picture of the good that is special at present; of the first one if the save names none.</summary>
    public Picture CurrentSpecialPicture => PictureOf(
        ColorEnum.Spe,
        Enum.TryParse<IdEnum>(GameData.CurrentSpecial(), out var id) && m_SpecialId.Contains(id) ? id : m_SpecialId[0]);

    /// <summary>The name of one of the first three kinds, whichever is special at present.</summary>
    public static string DrawEarlySpecial() => $"_0{Rng.Range(2, 5)}";

    /// <summary>The name of a kind that can be special and is not at present, if there is one.</summary>
    public string DrawOtherSpecial()
    {
        var current = GameData.CurrentSpecial();
        var others = m_SpecialId.Select(id => $"{id}").Where(name => name != current).ToList();
        return others.Count > 0 ? Rng.Pick(others) : current;
    }

    /// <summary>The picture of a kind in a colour, which may be the mystery or the special one.</summary>
    public Picture PictureOf(ColorEnum color, IdEnum id) => m_Pictures[(color, id)];

    private static List<DisplayType> LoadAssets()
    {
        var kinds = Members<IdEnum, string>(
            $"art/{Folder}", Assets.PictureNames(Folder).Select(name => ($"_{name.Split('-')[0]}", $"{Folder}/{name}")));
        var colours = Members<ColorEnum, Palette>(
            PalettesPath, Assets.Load<Dictionary<string, Palette>>(PalettesPath).Select(pair => (pair.Key, pair.Value)));
        return
        [
            .. from colour in colours
               from kind in kinds
               select new DisplayType(new ItemDataSO(colour.Member, kind.Member), new Picture(kind.Value, colour.Value)),
        ];
    }

    /// <summary>Pairs named values with the members of an enumeration, which must match them one for one, "Null" apart.</summary>
    private static List<(TEnum Member, T Value)> Members<TEnum, T>(string path, IEnumerable<(string Name, T Value)> named)
        where TEnum : struct, Enum
    {
        var (members, found) = (Enum.GetValues<TEnum>()[..^1], named.ToList());
        var expected = members.Select(member => member.ToString());
        return found.Select(entry => entry.Name).SequenceEqual(expected, StringComparer.OrdinalIgnoreCase)
            ? [.. members.Zip(found.Select(entry => entry.Value))]
            : throw new AssetException(path, $"must hold one entry for each member of {typeof(TEnum).Name}, in their order");
    }

    private static IdEnum[] IdsOf(IEnumerable<DisplayType> entries) =>
        [.. entries.Select(entry => entry.m_ItemData.m_Id).Distinct()];
}
