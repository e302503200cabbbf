/*
 * Lays out the coin card as one row: the amount, a title with a remark, and two buttons of equal
 * size. Refresh shows one button at a time and fills in the amount and the remark.
 */
namespace Tidymart.Game.Home.Shop;

public sealed partial class CoinAdObject
{
    private RewardCell m_Coins = null!;
    private Label m_Remark = null!;
    private Button m_FreeButton = null!;
    private Button m_AdButton = null!;

    protected override Node Layout() => new Row(Theme.Gap, new Insets(26, 24, 26, 38))
    {
        Surfaces.Card(),
        (m_Coins = new RewardCell("icons/coin-pile-1")),
        new Column
        {
            Texts.Box("Free coins", Fonts.Heading.Left, 430, 74),
            (m_Remark = Texts.Box(Phrase.Empty, Fonts.Caption.Left, 430, 96)),
        },
        (m_FreeButton = Buttons.Main("Free", OnGetFreeCoin).Sized(270, 116)),
        (m_AdButton = Buttons.WatchAd(OnAd).Sized(270, 116)),
    }.Sized(BundleObject.Width, 232);
}
