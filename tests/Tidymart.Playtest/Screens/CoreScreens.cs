/*
 * Shows shared interface parts on a small stage instead of the real home screen: Shopfront
 * launches the engine with a backdrop, a mascot and two counters, and the methods then call the
 * game's managers directly. These calls need no Do, because the thread is still in the world of
 * the game just started. In Message and Bars the shots share one popup or one set of counters, so
 * their order matters.
 */
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Core.Displays;
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Data;
using Tidymart.Game.Data.Catalogues;
using Tidymart.Game.Flow;
using Tidymart.Game.Home.Offers;
using Tidymart.Game.Kit;

namespace Tidymart.Playtest.Screens;

/// <summary>The popups, notices and counters that every feature shares.</summary>
internal sealed class CoreScreens : ScreenSet
{
    public void Message()
    {
        using var game = Shopfront();
        var popup = GameManager.Instance.ShowFeature<MessagePopup>();
        popup.ShowAsNotify("NOTIFY", "Purchase failed, please try again later!", "Confirm");
        Shoot(game, "notify");
        popup.ShowAsConfirm("NOTIFY", "You need update to use this feature.", "Update", null);
        Shoot(game, "confirm");
    }

    public void Result()
    {
        using var game = Shopfront();
        Show("success", _ => RewardNotice.ShowPaid(ShopCatalogue.Instance.Of(BundleType.NoAds)));
        Show("failure", panel => panel.OnFailedOpen("Purchase failed, please try again later!"));
        Show("one-reward", panel => panel.OnSuccessOpen(true, [new(ItemInShop.Coin, "2500")]));
        // One reward of each kind in ItemInShop, with texts of different shapes: a number, a
        // duration, none at all and a count.
        Show("rewards", panel => panel.OnSuccessOpen(true, Enum.GetValues<ItemInShop>().Select(type => new RewardDisplayData(
            type,
            type switch { ItemInShop.Coin => "12000", ItemInShop.ImmortalLife => "2h", ItemInShop.NoAds => "", _ => "x3" }))));

        void Show(string look, Action<NotiPanel> open)
        {
            open(GameManager.Instance.ShowFeature<NotiPanel>(forceOpen: false));
            Shoot(game, look);
            // The panel must be gone before the next look, or that one would be opened while this
            // one is still closing.
            game.Tap("Continue").Until(() => !game.Has("NotiPanel"));
        }
    }

    public void Notices()
    {
        using var game = Shopfront();
        Scenes.Add(new NoticeText()).ShowNotice(6, 12);
        Scenes.Add(new ToastObject()).Show("Ads isn't ready, Please try again later!", 2);
        var tooltip = game.Find("Hud").Add(new NoticeMiniPopUp(Texts.Paragraph("Notice 2"), pointsUp: true));
        // The tip is placed 50 units below the coin bar's origin, turned into world coordinates.
        tooltip.OnShow(game.Find<CoinBar>().ToWorld(new Vector2(0, -50)));
        Shoot(game);
    }

    public void Bars()
    {
        using var game = Shopfront(new() { Hearts = 3, Coins = 1250 });
        LevelManager.Instance.Init();
        Shoot(game, "refilling");
        // The 3 hearts of the setup and 2 more make the 5 of a full bar.
        LevelManager.Instance.AddHeart(2);
        Shoot(game, "full");
        LevelManager.Instance.AddHeartImmortal(hours: 26);
        // 1250 and 1,200,000 make 1,201,250 coins, a seven-digit number for the bar to fit.
        CurrencyManager.Instance.AddCoin(1_200_000);
        Shoot(game, "unlimited", after: 1.5f);
    }

    private static Playthrough Shopfront(GameSetup? setup = null) => Playthrough.Showing(
        () => new Node
        {
            new DataManagers(),
            new AudioManager(),
            new GameManager(),
            Surfaces.Backdrop("home/backdrop"),
            new Canvas(Layers.Hud)
            {
                new Row(Theme.WideGap) { new HeartBar(), new CoinBar() }.At(Anchors.Top, 0, -90),
                new LobbyMascot().Scaled(0.8f).At(0, -240),
            }.Named("Hud"),
        },
        setup);
}
