/*
 * Photographs the home screen in states made in two ways: the setup gives the save that the game
 * starts from, and code inside Do changes the running game. Busy has to refresh the panel itself
 * after such a change, while Arrival loads the scene again and catches the effects as they appear.
 */
using Tidymart.Game.Data;
using Tidymart.Game.Data.Catalogues;
using Tidymart.Game.Data.Counters;
using Tidymart.Game.Flow;
using Tidymart.Game.Home;
using Tidymart.Game.Home.Offers;

namespace Tidymart.Playtest.Screens;

/// <summary>The home screen, its arrival after a win, and the hearts popup.</summary>
internal sealed class HomeScreens : ScreenSet
{
    public void Lobby()
    {
        using var game = Playthrough.AtHome(new() { Level = 8, WinStreak = 3, Stars = 1240, Coins = 860, Hearts = 3 });
        Shoot(game.UntilHomeReady());
    }

    public void Busy()
    {
        var setup = new GameSetup { Level = 140, WinStreak = 120, Stars = 2870, Coins = 128400 };
        using var game = Playthrough.AtHome(setup).UntilHomeReady();
        game.Do(() =>
        {
            OfferMgr.Instance.Data.numDayLogin = 9;
            OfferMgr.Instance.Data.purchasedItemList.AddRange([BundleType.StarterPack, BundleType.LimitedPack]);
            PiggyBank.SetCoin(PiggyBank.MaxCoins);
            LevelChest.SetLevelCollected(3);
            HomePanel.Instance.OnRefresh();
        });
        Shoot(game);
    }

    public void Arrival()
    {
        using var game = Playthrough.AtHome().UntilHomeReady();
        // Leaves what a won level would: 86 stars both as its result and in the balance, and a
        // special count of 3. LoadHome comes last, so that the arriving home scene finds them all.
        game.Do(() =>
        {
            (LevelManager.Instance.IsWin, LevelManager.Instance.LevelStar) = (true, 86);
            CurrencyManager.Instance.AddStar(86);
            GameData.SetSpecial(3);
            GameManager.Instance.LoadHome();
        });
        Shoot(game.UntilShown("StarInHome"), "star", after: 0.3f, isGuided: true);
        Shoot(game.UntilShown("ReceiveEventTicketHandler"), "tickets", after: 0.45f, isGuided: true);
    }

    public void Hearts()
    {
        using var game = Playthrough.AtHome(new() { Hearts = 2, Coins = 450 }).UntilHomeReady();
        Shoot(game.Tap("HeartBar"));
        // 450 - 400 leaves 50 coins. The popup is not closed between these shots, so it has to
        // follow each change while open.
        Shoot(game.Do(() => CurrencyManager.Instance.AddCoin(-400)), "poor");
        // 2 hearts and 3 more make 5, a full bar.
        Shoot(game.Do(() => LevelManager.Instance.AddHeart(3)), "full");
        // 25 hours, so the time left is longer than a day.
        Shoot(game.Do(() => LevelManager.Instance.AddHeartImmortal(25)), "unlimited");
    }
}
