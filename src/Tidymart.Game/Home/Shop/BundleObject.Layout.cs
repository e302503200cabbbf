/*
 * Builds the face of a bundle card: picture and coins on the left, the other contents in a well on
 * the right, with name, buy button and countdown around them. The button starts without a text;
 * LoadData and UpdateRemainTime later write the price and the time left through the two fields
 * that Layout assigns. Subclasses can replace the illustration and the contents and keep the rest.
 */
using Tidymart.Game.Home.Offers;
using Tidymart.Game.Services.Purchases;

namespace Tidymart.Game.Home.Shop;

public partial class BundleObject
{
    /// <summary>
    /// CoinAdObject takes this width too, so a change here resizes that card as well.
    /// </summary>
    public const float Width = 980;
    public const float Height = 410;

    private const int ExtrasPerRow = 3;

    private Button m_BuyButton = null!;
    private Pill m_TimeLeft = null!;

    protected override Node Layout() => new Node
    {
        Surfaces.Card(BundleLook.Of(Type).Hue),
        new Node
        {
            new Image("effects/glow").Sized(380).Faded(0.8f),
            Illustration(),
            new Row(6)
            {
                new Image("icons/coin").Sized(64),
                new Label(Bundle.CoinText, Fonts.Large.In(Theme.Yellow)).Named("Coins"),
            }.At(0, -156),
        }.At(-285, 30),
        new Node { Surfaces.Well(Theme.Paper), Contents() }.Sized(560, 244).At(184, 59),
        new Label(Bundle.m_BundleName, Fonts.Medium) { Wraps = true }.Sized(280, 108).Docked(Anchors.BottomRight, -306, 28),
        (m_BuyButton = Buttons.Main(Phrase.Empty, OnPurchase).Sized(270, 104).HeldWhilePurchasing().Named("Buy")
            .At(Anchors.BottomRight, -161, 82)),
        (m_TimeLeft = new Pill("icons/clock", width: 270, height: 60) { Name = "Countdown", Active = Bundle.HasWindow }
            .Docked(Anchors.TopLeft, 30, 18)),
    }.Fill();

    protected virtual Node Illustration() => new Image(BundleLook.Of(Type).Picture).Sized(390, 280);

    /// <summary>What the bundle holds besides its coins.</summary>
    protected virtual Node Contents()
    {
        var extras = Bundle.Extras;
        if (extras.Count > ExtrasPerRow)
        {
            // An entry is 176 wide, so three columns with their gaps take 536 of the well's 560.
            // Four extras make two rows of two instead of three and one. Five or six fit in two
            // rows at 84. Seven to nine need three rows, which would be 260 high at 84, more than
            // the well's 244, but are 224 at 72.
            var (columns, side) = (extras.Count == 4 ? 2 : ExtrasPerRow, extras.Count > 2 * ExtrasPerRow ? 72 : 84);
            return new Grid(columns, gap: 4) { extras.Select(extra => ListEntry(extra.Icon, extra.Amount, side)) };
        }

        var row = new RewardRow(ExtrasPerRow, side: 160, hasWells: false);
        row.Show(extras);
        return row;
    }

    /// <summary>The amount stands beside the picture, where it can be as large as in a single row.</summary>
    private static Row ListEntry(Picture icon, Phrase amount, float side) =>
        new(gap: 0) { new Image(icon).Sized(side), Texts.Box(amount, Fonts.Medium.Left, 176 - side, side) };
}
