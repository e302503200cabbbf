/*
 * Builds the piggy bank's dialog and keeps the nodes that the panel's logic animates later. The
 * coin count is read while the dialog is built, so the advice and the choice between Buy and Play
 * do not follow later changes.
 */
using Tidymart.Game.Home.Offers;
using Tidymart.Game.Services.Purchases;

namespace Tidymart.Game.Home.Piggy;

public sealed partial class PiggyBankPanel
{
    private const float BarWidth = 680;

    private Puppet m_Skeleton = null!;
    private Pill m_TimeLeft = null!;
    private Label m_CurrentCoin = null!;
    private ProgressBar m_Bar = null!;

    /// <summary>
    /// The fuller case must come first, since a full bank also passes the CoinsToOpen test.
    /// </summary>
    private static Phrase Advice => PiggyBank.Coin() switch
    {
        >= PiggyBank.MaxCoins => "The piggy bank is full. Open it now!",
        >= CoinsToOpen => "Open the piggy bank and keep every coin!",
        _ => Phrase.Of("Win levels to fill the piggy bank. It can be opened from {coins} coins.", ("coins", CoinsToOpen)),
    };

    protected override Node Layout() => new Dialog("Piggy Bank", OnClose, Theme.Pink)
    {
        new OfferStage(Theme.Teal, m_Skeleton = new Puppet("piggy") { IsRealTime = true }.Play("idle"))
        {
            (m_TimeLeft = Pill.Countdown().At(Anchors.Bottom, 0, 24)),
        },
        (m_CurrentCoin = new Label(Phrase.Empty, Fonts.Title.In(Theme.Yellow)) { Sprite = "icons/coin" }.Sized(BarWidth, 110)),
        new Node
        {
            (m_Bar = new ProgressBar(BarWidth, hue: Theme.Yellow)
            {
                Mark(CoinsToOpen, new Image("icons/booster-hammer").Sized(92)),
                Mark(PiggyBank.MaxCoins, new Image("icons/coin-pile-3").Sized(116)),
            }.At(0, 30)),
        }.Sized(BarWidth, 130),
        Texts.Paragraph(Advice),
        PiggyBank.Coin() >= CoinsToOpen
            ? Buttons.Main(StorePrice.Text(Ware.PurchaseID, Ware.Cost), OnPurchase).HeldWhilePurchasing().Named("Buy")
            : Buttons.Main("Play", OnPlay, "icons/play"),
    };

    /// <summary>
    /// The label starts at 0, from where OnOpenDone counts it up.
    /// </summary>
    protected override void OnCreate() => ShowCoins(0);

    /// <summary>
    /// Places a mark by its share of MaxCoins, measured from the bar's middle: the full mark sits
    /// at (1 - 0.5) * 660 = 330. Without the cast, integer division would put every lesser mark at
    /// the left end.
    /// </summary>
    private static Node Mark(int coins, Image icon) => new Node
    {
        icon.At(0, 8),
        new Label(coins, Fonts.Caption).At(0, -68),
    }.At((((float)coins / PiggyBank.MaxCoins) - 0.5f) * (BarWidth - 20), 0);
}
