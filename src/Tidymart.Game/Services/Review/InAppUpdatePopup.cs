using Tidymart.Game.Core;
using Tidymart.Game.Core.Popups;
using Tidymart.Platform;

namespace Tidymart.Game.Services.Review;

/// <summary>Sends the player to the game's page at the other store for a newer version.</summary>
public sealed class InAppUpdatePopup : BasePopUp
{
    public static void OnClickUpdate() => PlatformServices.Current.Links.Open(GameConst.OTHER_STORE_PAGE_URL);

    protected override Node Layout() => new Dialog("New version", OnClose)
    {
        new ShopWindow("review/delivery"),
        Texts.Paragraph("A fresh delivery has arrived! Update the game to unpack it."),
        Buttons.Main("Update", OnClickUpdate, "icons/download"),
    };
}
