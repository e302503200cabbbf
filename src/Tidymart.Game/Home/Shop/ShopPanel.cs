using Tidymart.Game.Core;

namespace Tidymart.Game.Home.Shop;

/// <summary>The home screen's shop page, which has every card.</summary>
public sealed class ShopPanel : SceneSingleton<ShopPanel>
{
    public ShopPanel() => this.Fill();

    /// <summary>Shows the cards on offer after a purchase, which may have ended some and unlocked others.</summary>
    public void OnBuyBundle()
    {
        foreach (var card in Descendants<BundleObject>())
        {
            card.LoadData();
        }
    }

    protected override Node Layout() =>
        new ShopFront(HomePanel.TabBarHeight, () => HomePanel.Instance.m_CoinBarTrans).ShowingEverything();
}
