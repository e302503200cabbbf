/*
 * Asks whether to give up a level, and reports the answer through two callbacks. Giving up runs
 * the confirm callback and then closes; closing without it runs only the close callback.
 * TreasureHuntMgr sets both as it shows the popup, and waits for the close callback before it
 * reads the answer.
 */
using Tidymart.Game.Core.Popups;

namespace Tidymart.Game.Features.TreasureHunt;

/// <summary>Warns that the loss of this level ends the hunt. Each of its callbacks runs at most once.</summary>
public sealed class TreasureHuntLoseConfirmPopup : PopupWithCloseButton
{
    private Action? m_ConfirmCallback;
    private Action? m_CloseCallback;

    public void SetConfirmCallback(Action callback) => m_ConfirmCallback = callback;

    /// <summary>The callback runs for either button.</summary>
    public void SetCloseCallback(Action callback) => m_CloseCallback = callback;

    public void OnConfirm()
    {
        // Must come before OnClose, whose callback ends the wait in ConfirmAsync: the answer has
        // to be in place by then.
        RunOnce(ref m_ConfirmCallback);
        OnClose();
    }

    public override void OnClose()
    {
        PlayClose();
        RunOnce(ref m_CloseCallback);
    }

    protected override Node Layout() => new Dialog("Treasure Hunt", hue: Theme.Red)
    {
        new Image(new Picture("treasure-hunt/view", Theme.Purple))
        {
            new Puppet("island") { IsRealTime = true }.Play("cracked", loop: true).Scaled(1.4f).At(0, -10),
            Avatar.OfPlayer().Scaled(1.3f).At(-20, 70).Wiggling(0.6f),
            new Image("icons/alert").Sized(90).At(110, 160).Pulsing(0.15f),
        },
        Texts.Paragraph("If you give up this level, you fall out of the Treasure Hunt!"),
        Buttons.Warning("Give up", OnConfirm),
    };

    private static void RunOnce(ref Action? callback)
    {
        (var pending, callback) = (callback, null);
        // The field is already null here, so a callback that closes the popup again cannot run
        // itself a second time.
        pending?.Invoke();
    }
}
