/*
 * Builds the dialog and keeps the nodes that the Show methods fill; "Confirm" stays on the button
 * after ShowAsConfirmation, which sets no button text.
 */
namespace Tidymart.Game.Core.Popups;

public sealed partial class MessagePopup
{
    private Dialog m_Dialog = null!;
    private Label m_Message = null!;
    private Button m_AcceptButton = null!;

    protected override Node Layout() => m_Dialog = new Dialog("NOTIFY")
    {
        new Showcase("messages/megaphone"),
        (m_Message = Texts.Paragraph(Phrase.Empty)),
        (m_AcceptButton = Buttons.Main("Confirm", Confirm).Named("Accept")),
    };
}
