/*
 * Puts the full shop front in a popup, and refreshes the coin display before the base class closes
 * it.
 */
using Tidymart.Game.Core.Popups;

namespace Tidymart.Game.Home.Shop;

/// <summary>The whole shop as a popup.</summary>
public sealed class ShopPopUpPanel : BasePopUp
{
    public override void OnClose()
    {
        CurrencyManager.Instance.RefreshCoin();
        base.OnClose();
    }

    protected override Node Layout() => ShopFront.ForPopup(OnClose).ShowingEverything();
}
