/*
 * Lays out the purchase dialog with empty texts and no price, which the Type setter fills in
 * afterwards. Type must therefore be set after the layout exists. Both buttons lead to
 * OnGetResource: the coin button once it has taken the price, the other by way of a rewarded ad.
 */
using Tidymart.Game.Core.Displays;
using Tidymart.Game.Home;

namespace Tidymart.Game.Flow.Purchase;

public sealed partial class ResourcePurchasePanel
{
    private Dialog m_Dialog = null!;
    private Image m_Icon = null!;
    private Label m_Name = null!;
    private Label m_Description = null!;
    private PriceButton m_CoinButton = null!;

    /// <summary>
    /// The coin bar takes the home screen's position when there is a HomePanel, and a fixed corner
    /// otherwise.
    /// </summary>
    protected override Node Layout() => new Node
    {
        (m_Dialog = new Dialog("Booster", OnClose)
        {
            DisplayStand(),
            (m_Name = Texts.Line(Phrase.Empty, Fonts.Heading)),
            (m_Description = Texts.Box(Phrase.Empty, Fonts.Body, Dialog.ContentWidth, 120)),
            new Row(Theme.Gap) { (m_CoinButton = new PriceButton(OnGetResource)), Buttons.WatchAd(OnAdPurchase) },
        }),
        HomePanel.InstanceOrNull is null ? new CoinBar().At(Anchors.TopLeft, 200, -90) : HomePanel.AtTop(new CoinBar()),
    }.Fill();

    private Image DisplayStand() => new("purchase/stand")
    {
        new Image("effects/rays").Sized(330).At(0, 40).Faded(0.6f).Spinning(),
        (m_Icon = new Image().Sized(250).At(0, 36).Bobbing()),
        Effects.Twinkle(380, 260).At(0, 30).Play(),
        Texts.Line(Phrase.Raw("x1"), Fonts.Large).At(236, 22).Rotated(-8),
    };
}
