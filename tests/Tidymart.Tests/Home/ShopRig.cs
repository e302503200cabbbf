using Tidymart.Game.Core.Popups;
using Tidymart.Game.Data.Catalogues;
using Tidymart.Game.Flow;
using Tidymart.Game.Home;
using Tidymart.Game.Home.Offers;
using Tidymart.Game.Home.Shop;
using Tidymart.Platform.Configuration;
using Tidymart.Playtest;

namespace Tidymart.Tests.Home;

/// <summary>What the tests of the shop, the offers and the wheel do again and again.</summary>
internal static class ShopRig
{
    /// <summary>A player at home who has logged in on some days and bought some bundles.</summary>
    public static Playthrough Customer(int days = 1, params BundleType[] bought) => Customer(new GameSetup(), days, bought);

    /// <summary>The same, in a world whose services behave as the settings say.</summary>
    public static Playthrough Customer(Settings settings, int days = 1, params BundleType[] bought) =>
        Customer(new GameSetup { Settings = settings }, days, bought);

    /// <summary>The same, in a world set up as asked, such as with a shop table of its own.</summary>
    public static Playthrough Customer(GameSetup setup, int days = 1, params BundleType[] bought)
    {
        var game = Playthrough.AtHome(setup with { Level = 12 });
        OfferMgr.Instance.Data.numDayLogin = days;
        Array.ForEach(bought, OfferMgr.Instance.OnPurchase);
        return game.Until(() => HomePanel.Instance.IsReady);
    }

    public static BundleType[] Kinds(string names) =>
        [.. names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<BundleType>)];

    extension(Playthrough game)
    {
        public Playthrough OpenPopup<T>()
            where T : BasePopUp, new() => game.Do(() => GameManager.Instance.ShowFeature<T>()).Wait(0.5f);

        public Playthrough OpenShopPage() => game.Do(() => HomePanel.Instance.OnOpenShop(0)).Wait(1);

        public IEnumerable<BundleType> CardsIn(string surface) =>
            game.Find(surface).Descendants<BundleObject>().Where(card => card.Active).Select(card => card.Type);
    }
}
