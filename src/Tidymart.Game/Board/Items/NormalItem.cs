namespace Tidymart.Game.Board.Items;

/// <summary>A good of the main mode.</summary>
public sealed class NormalItem : BaseItem
{
    protected override Picture? PictureOf(ItemData data)
    {
        var file = Assets.List("art/goods").First(path => path.StartsWith($"art/goods/{ItemDictionary.m_Item_List[(int)data.m_Id]}"));
        var colour = ItemDictionary.m_Color_List[(int)(data.m_IsMystery ? ColorEnum.Mys : data.m_Color)];
        return new Picture(file["art/".Length..^".svg".Length], Assets.Table<Dictionary<string, Palette>>("art/goods/colours.json")[colour]);
    }
}
