using Tidymart.Game.Board.Items;
using Tidymart.Game.Board.Records;

namespace Tidymart.Game.SecondMode.Records;

/// <summary>The goods that Plumstall deals, in order of preference.</summary>
public sealed record PS_ItemSO(IReadOnlyList<ItemDataSO> m_ItemInLevel) : ICheckedAsset
{
    public const string Path = "data/plumstall-goods.json";

    public static PS_ItemSO Instance => Assets.Table<PS_ItemSO>(Path);

    /// <summary>The picture of a plain good; null when the catalogue shows no such good.</summary>
    public static Picture? GetSprite(ColorEnum color, IdEnum id) => ItemSO.Instance.m_ItemDisplay
        .FirstOrDefault(display => display.m_ItemData.m_Color == color && display.m_ItemData.m_Id == id)?.m_Sprite;

    public IEnumerable<string> Problems() => new Rules()
        .Require(m_ItemInLevel.Count > 0, nameof(m_ItemInLevel), "lists no goods")
        .Require(m_ItemInLevel.All(good => good is { IsDrawn: true }), nameof(m_ItemInLevel), "lists a good that has no picture");
}
