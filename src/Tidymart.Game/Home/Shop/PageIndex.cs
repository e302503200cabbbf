namespace Tidymart.Game.Home.Shop;

/// <summary>A dot for each page of a strip, of which the current one is lit.</summary>
public sealed class PageIndex : Row
{
    private const float DotSide = 34;

    public PageIndex(int pages)
        : base(Theme.SmallGap) =>
        Add(Enumerable.Range(0, pages).Select(_ => new Image(new Picture("shop/page-dot", Theme.Grey)).Sized(DotSide)));

    public int CurIndex { get; private set; }

    public void SetIndex(int index)
    {
        CurIndex = index;
        foreach (var (place, dot) in Children.OfType<Image>().Index())
        {
            dot.Recolour(place == index ? Theme.Yellow : Theme.Grey);
        }
    }

    /// <summary>Drops a dot; if the page was the last one, the one before it is lit.</summary>
    public void OnRemovePage(int index)
    {
        if (index == Children.Count - 1)
        {
            SetIndex(index - 1);
        }

        Children[^1].DestroyNow();
    }
}
