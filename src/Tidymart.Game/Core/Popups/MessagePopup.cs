namespace Tidymart.Game.Core.Popups;

/// <summary>A title, a message and one thing to do about it: store errors, forced updates and maintenance.</summary>
public sealed partial class MessagePopup : PopupWithCloseButton
{
    private Action? m_Action;

    /// <summary>Fills the popup from string keys, as a notice that can only be accepted.</summary>
    public void ShowAsNotify(string title, string message, string callToAction, Action? action = null)
    {
        Fill(title, message, callToAction, action);
        CloseButton.Active = false;
    }

    /// <summary>Fills the popup from string keys, as an offer that can be closed without the action.</summary>
    public void ShowAsConfirm(string title, string message, string callToAction, Action? confirmCallback)
    {
        Fill(title, message, callToAction, confirmCallback);
        CloseButton.Active = true;
    }

    /// <summary>Fills the popup with texts as they stand, and leaves the close button as it is.</summary>
    public void ShowAsInfo(string title, string message, string actionStr, Action? action) =>
        Fill(Phrase.Raw(title), Phrase.Raw(message), Phrase.Raw(actionStr), action);

    /// <summary>Sets only the title and the message, as they stand.</summary>
    public void ShowAsConfirmation(string title, string message) =>
        (m_Dialog.Title, m_Message.Text) = (Phrase.Raw(title), Phrase.Raw(message));

    public void Confirm()
    {
        m_Action?.Invoke();
        m_Action = null;
        OnClose();
    }

    private void Fill(Phrase title, Phrase message, Phrase callToAction, Action? action) =>
        (m_Dialog.Title, m_Message.Text, m_AcceptButton.Text, m_Action) = (title, message, callToAction, action);
}
