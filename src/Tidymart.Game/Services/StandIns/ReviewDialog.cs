namespace Tidymart.Game.Services.StandIns;

/// <summary>What shows where the store would ask for a review.</summary>
internal sealed class ReviewDialog : ProviderDialog
{
    protected override Node Layout() => new Dialog("Store review", hue: Theme.Teal)
    {
        new Showcase("stand-ins/review"),
        Texts.Paragraph("Thank you for playing!", Fonts.Heading),
        Texts.Paragraph("This is a stand-in for the store's review page. Nothing is sent.", Fonts.Caption),
        Buttons.Main("Continue", Accept),
    };
}
