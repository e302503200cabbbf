/*
 * Puts the given product's title and price above two buttons and reports the choice through
 * ProviderDialog's Answer: true for Buy, false for Cancel.
 */
using Tidymart.Platform.Store;

namespace Tidymart.Game.Services.StandIns;

/// <summary>The store's checkout, which names the product and its price and charges nothing.</summary>
internal sealed class StoreDialog(StoreProduct product) : ProviderDialog
{
    /// <summary>
    /// The dialog carries out no purchase itself. The caller of ConfirmPurchaseAsync gets the
    /// answer after the dialog has closed, and must act on it.
    /// </summary>
    protected override Node Layout() => new Dialog("Checkout", hue: Theme.Teal)
    {
        new Showcase("stand-ins/till"),
        new Row(Theme.Gap, new Insets(36, 24))
        {
            Surfaces.Well(),
            Texts.Box(product.Title, Fonts.Heading.Left, 440, 84),
            new Pill(icon: null, Phrase.Raw(product.PriceText), width: 230),
        },
        Texts.Paragraph("This is a stand-in for the store. No money is charged."),
        new Row(Theme.Gap)
        {
            Buttons.Neutral("Cancel", Decline).Sized(Buttons.HalfWidth, Buttons.Height),
            Buttons.Main("Buy", Accept).Sized(Buttons.HalfWidth, Buttons.Height),
        },
    };
}
