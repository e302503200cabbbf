using Tidymart.Game.Core;

namespace Tidymart.Game.Home.Shop;

/// <summary>The home screen's shop page, which has every card.</summary>
public sealed class ShopPanel : SceneSingleton<ShopPanel>
{
    /// <summary>Clears the home screen's tabs.</summary>
    private const float Footroom = 360;

    private ShopFront m_Front = null!;

    public ScrollView Scroll => m_Front.Scroll;

    /// <summary>Shows exactly the cards that are on offer after a purchase, which may have ended some and unlocked others.</summary>
    public void OnBuyBundle()
    {
        foreach (var card in Descendants<BundleObject>())
        {
            card.LoadData();
        }
    }

    protected override Node Layout() => m_Front = new ShopFront(Footroom).ShowingEverything();
}
