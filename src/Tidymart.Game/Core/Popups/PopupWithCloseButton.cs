using Tidymart.Game.Core.Controls;

namespace Tidymart.Game.Core.Popups;

/// <summary>A popup whose close button is shown and wired for it, so that its layout need not say what the button does.</summary>
public abstract class PopupWithCloseButton : BasePopUp
{
    /// <summary>The first button named "Close", as a dialog's is, unless the popup names another.</summary>
    protected virtual BaseButton CloseButton => Descendants<BaseButton>().First(button => button.Name == "Close");

    protected override void OnCreate()
    {
        var button = CloseButton;
        button.Active = true;

        // Once only, should the layout have wired it as well.
        button.Clicked -= OnClose;
        button.Clicked += OnClose;
    }
}
