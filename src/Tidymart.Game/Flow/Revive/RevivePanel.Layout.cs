/*
 * Lays out the revive dialog and fits it to an offer. Layout creates the parts for both causes of
 * a loss, with the loss pages hidden, and Show then sets the title, picture, reward, skill and
 * price. Show needs the nodes from Layout, and Layout itself reads m_Level for the streak, so
 * m_Level has to be set before either runs.
 */
using Tidymart.Game.Core.Displays;
using Tidymart.Game.Flow.Purchase;
using Tidymart.Game.Home.Shop;
using Tidymart.Game.Levels;

namespace Tidymart.Game.Flow.Revive;

public sealed partial class RevivePanel
{
    private Dialog m_Dialog = null!;
    private ShopCounter m_Counter = null!;
    private LossPages m_LostResourcesFrame = null!;
    private LoseOfferUI m_OfferUI = null!;
    private RewardCell m_TimeBonus = null!;
    private Node m_Plus = null!;
    private RewardCell m_Skill = null!;
    private PriceButton m_CoinButton = null!;
    private Button m_AdsButton = null!;

    protected override Node Layout() => new Node
    {
        // Hung from the top, so that the close button stays under the finger as the dialog grows.
        new Column()
        {
            (m_Dialog = new Dialog("Out of time!", OnClickButtonClose, Theme.Red)
            {
                (m_Counter = new ShopCounter("revive/counter-clock", "idle_sad")),
                (m_LostResourcesFrame = new LossPages(m_Level.PreStreak, height: 300).Hidden()),
                OfferCard(),
                new Row(Theme.Gap) { (m_CoinButton = new PriceButton(OnRevive)), (m_AdsButton = Buttons.WatchAd(OnAdRevive)) },
            }),
            (m_OfferUI = new LoseOfferUI()),
        }.Docked(Anchors.Top, 0, -240),
        new CoinBar().At(Anchors.TopLeft, 200, -90),
    }.Fill();

    /// <summary>
    /// Both reward cells are always built; Show removes the plus sign and the skill when the offer
    /// has no skill.
    /// </summary>
    private Card OfferCard() => new Card(Theme.Teal)
    {
        Texts.Line("Keep playing with:", Fonts.Medium, 700),
        new Row(Theme.Gap)
        {
            (m_TimeBonus = new RewardCell("icons/clock", side: 190)),
            (m_Plus = new Image("icons/plus").Sized(76)),
            (m_Skill = new RewardCell(amount: Phrase.Raw("x1"), side: 190).Named("Skill")),
        }.Sized(Dialog.ContentWidth - 52, 190).Named("Offer"),
    };

    /// <summary>
    /// Sets each part that depends on the offer, on or off, so nothing from an earlier offer
    /// remains when it is called again.
    /// </summary>
    private void Show(ReviveOffer offer)
    {
        m_Dialog.Title = offer.IsOutOfTime ? "Out of time!" : "Out of space!";
        m_Counter.Things.Picture = offer.IsOutOfTime ? "revive/counter-clock" : "revive/counter-heap";
        // An offer of 30 seconds reads 30s.
        m_TimeBonus.Amount = Phrase.Of("{seconds}s", ("seconds", offer.Seconds));
        m_Plus.Active = m_Skill.Active = offer.Skill is not null;
        // Without a skill the picture is cleared as well as the cell switched off.
        m_Skill.Icon.Picture = offer.Skill is { } skill ? ResourceSO.Instance.Of(skill).m_Icon : (Picture?)null;
        m_AdsButton.Active = offer.TakesAd;
        // The coin button is narrowed to share the row with the ad button, and takes the normal
        // button width when it stands alone.
        m_CoinButton.Sized(offer.TakesAd ? Buttons.PriceWidth : Buttons.Width, Buttons.Height);
        // Setting the price also recolours the button, green or grey, by the coins the player has
        // now.
        m_CoinButton.Price = offer.Price;
    }
}
