/*
 * Both buttons end in ProviderDialog, where Accept completes Answer with true and Decline with
 * false. That happens after the closing transition and the dialog's destruction, so whoever awaits
 * the consent goes on with the screen clear.
 */
namespace Tidymart.Game.Services.StandIns;

/// <summary>The consent form, for players in a region whose law asks for one.</summary>
internal sealed class ConsentDialog : ProviderDialog
{
    protected override Node Layout() => new Dialog("Your privacy", hue: Theme.Teal)
    {
        new Showcase("stand-ins/privacy"),
        Texts.Paragraph("May ads be chosen to suit you? You can play either way."),
        Texts.Paragraph("This is a stand-in for a consent form. Your answer stays on this device.", Fonts.Caption),
        new Row(Theme.Gap)
        {
            Buttons.Neutral("Decline", Decline).Sized(Buttons.HalfWidth, Buttons.Height),
            Buttons.Main("Allow", Accept).Sized(Buttons.HalfWidth, Buttons.Height),
        },
    };
}
