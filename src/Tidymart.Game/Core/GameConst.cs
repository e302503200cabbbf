using Tidymart.Platform;

namespace Tidymart.Game.Core;

/// <summary>The game's pages at the stores; each is empty until its address is set.</summary>
public static class GameConst
{
    public static string STORE_PAGE_URL => PlatformServices.Current.Links.StorePage;

    public static string OTHER_STORE_PAGE_URL => PlatformServices.Current.Settings.Links.OtherStorePage;
}
