namespace Tidymart.Game.Flow.Intro;

/// <summary>The pictures that play will need, for the intro to have parsed while its bar fills.</summary>
internal static class PlayPictures
{
    private static readonly string[] s_Folders = ["home", "board", "themes", "icons", "effects", "flow"];

    public static void PrepareAhead() => ArtLibrary.Current.PrepareAhead(All());

    private static IEnumerable<Picture> All()
    {
        foreach (var folder in s_Folders)
        {
            foreach (var name in Assets.PictureNames(folder))
            {
                yield return $"{folder}/{name}";
            }
        }

        var goods = ItemSO.Instance;
        foreach (var good in goods.m_ItemDisplay.Concat(goods.m_MysteryDisplay))
        {
            yield return good.m_Sprite;
        }
    }
}
