using Tidymart.Game.SecondMode.Records;

namespace Tidymart.Game.SecondMode.Orders;

public sealed partial class PS_OrderHandle
{
    /// <summary>The world height of the counter's lower edge. Shelves stand below it, and conveyors pass under it.</summary>
    public const float CounterEdge = 2.05f;

    /// <summary>How far down the screen the counter's far side is.</summary>
    public const float CounterTop = 600;

    private const float SlotGap = 50;

    private readonly PS_Order[] m_OrderInbar = [.. Enumerable.Range(0, PS_OrderData.MostWishes).Select(_ => new PS_Order(level))];
    private readonly PS_OrderMenu m_Menu = new();
    private readonly Node m_Pavement = new();
    private readonly Node m_SpawnCoinRect = new();

    // In front of the goods that stand, and behind the one in the player's hand.
    protected override Node Layout() => new Canvas(Layers.ShelfFront)
    {
        new Image("plumstall/market").Docked(Anchors.Top),
        m_Pavement.At(Anchors.TopLeft, 200, -CounterTop - 24),
        new Image("plumstall/counter").Docked(Anchors.Top, 0, -CounterTop),
        m_Menu.Pivoted(Anchors.Left).At(Anchors.TopLeft, 404, -400),
        BarOf(m_OrderInbar).At(Anchors.Top, 0, -CounterTop - 70),
        m_SpawnCoinRect.At(Anchors.TopLeft, 200, -CounterTop - 60),
    };

    private static Row BarOf(PS_Order[] slots) => new Row(SlotGap - PS_Order.Reach) { slots.AsEnumerable() }.Named("OrderBar");
}
