/*
 * Shows a number field and a button that passes the number typed to PiggyBank.SetCoin and then
 * closes the popup. CheatPanel opens it from its page of cheats.
 */
using Tidymart.Game.Core.Popups;

namespace Tidymart.Game.Tools.Cheats;

/// <summary>Sets the coins in the piggy bank.</summary>
public sealed class CheatPiggyBank : BasePopUp
{
    private readonly TextField m_TicketInput = CheatControls.NumberField("CoinInput", "Coins");

    public CheatPiggyBank() => Layer = Layers.Notice;

    protected override Node Layout() => new Dialog(Phrase.Raw("Piggy bank"), CloseDialog, Theme.Purple)
    {
        new Showcase("icons/piggy-bank"),
        m_TicketInput,
        CheatControls.Command("Cheat", OnClickCheat, hue: Theme.Green),
    };

    private void OnClickCheat()
    {
        // Empty text or anything but a whole number does nothing and leaves the popup open.
        if (m_TicketInput.Number() is { } coins)
        {
            Log.Info($"OnClickCheat {coins}");
            PiggyBank.SetCoin(coins);
            OnClose();
        }
    }

    private void CloseDialog()
    {
        OnClose();
        OnCloseDone();
    }
}
