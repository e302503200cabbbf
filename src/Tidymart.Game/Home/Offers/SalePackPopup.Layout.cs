/*
 * Stacks the sale pack's stage, pitch, coins, extras and buy button in one dialog; OnStart needs
 * the m_TimeLeft that Layout builds.
 */
namespace Tidymart.Game.Home.Offers;

public abstract partial class SalePackPopup
{
    private Pill m_TimeLeft = null!;

    protected override Node Layout()
    {
        var look = BundleLook.Of(Bundle.m_Type);
        // Five extras share one row at 144; six go four to a row at 144; four or fewer get 170.
        var extras = new RewardRow(perRow: Bundle.Extras.Count == 5 ? 5 : 4, side: Bundle.Extras.Count > 4 ? 144 : 170);
        extras.Show(Bundle.Extras);
        return new Dialog(Bundle.m_BundleName, OnClose, look.Hue)
        {
            new OfferStage(look.Hue, new Image(look.Picture).Bobbing(6))
            {
                (m_TimeLeft = Pill.Countdown(440).At(Anchors.Bottom, 0, 24).Hidden()),
            },
            Texts.Paragraph(pitch),
            Coins(),
            extras,
            BuyButton(),
            Texts.Line("One time only!", Fonts.Caption),
        };
    }
}
