using Tidymart.Game.SecondMode.Records;

namespace Tidymart.Game.SecondMode.Orders;

/// <summary>The customer's speech bubble, with a picture for each wish of the open order.</summary>
public sealed class PS_OrderMenu : Row
{
    private readonly PS_ItemInMenu[] m_ItemList =
        [.. Enumerable.Range(0, PS_OrderData.MostWishes).Select(_ => new PS_ItemInMenu())];

    public PS_OrderMenu()
        : base(gap: 6, new Insets(30, 24))
    {
        Active = false;
        Add(Surfaces.Of("kit/bubble"));
        Add(new Image("kit/bubble-tail").Pivoted(Anchors.Bottom).At(Anchors.Left, -42).Rotated(-90));
        Add(m_ItemList.AsEnumerable());
    }

    /// <param name="order">The final ids of the wishes.</param>
    public void OnChangeOrder(IReadOnlyList<string> order)
    {
        foreach (var (index, entry) in m_ItemList.Index())
        {
            if (index >= order.Count)
            {
                entry.Deactive();
            }
            else if (PictureOf(order[index]) is { } picture)
            {
                entry.Activate(picture, order[index]);
            }
        }

        this.PopIn();
    }

    /// <summary>Ticks off the first wish for a good that is not met yet.</summary>
    public void OnItemIn(string id) => Array.Find(m_ItemList, entry => entry.m_Id == id && !entry.m_IsDone)?.OnDone();

    /// <summary>Null for a good that the catalogue cannot show, whose entry is then left as it was.</summary>
    private static Picture? PictureOf(string id) =>
        ItemSO.Instance.m_ItemDisplay.FirstOrDefault(display => display.m_ItemData.m_FinalId == id)?.m_Sprite;
}
