using System.Drawing;
using System.Text.Json;
using Tidymart.Desktop;
using Tidymart.Desktop.Display;
using Tidymart.Game.Data;
using Tidymart.Game.Home;
using Tidymart.Game.Levels;
using Tidymart.Game.Levels.Loading;
using Tidymart.Playtest.Boards;
using Tidymart.Playtest.Bot;

namespace Tidymart.Playtest.HardUse;

/// <summary>
/// The game in the desktop program's window, on a data folder of its own, buying coins, claiming quests or playing without
/// a pause until it is killed. It says <see cref="ReadyLine"/> once it is at home, and <see cref="WonLine"/> after the
/// step in which it wins a level. Its levels are small boards, so that it wins often.
/// </summary>
internal sealed class Victim
{
    public const string ReadyLine = "At home";
    public const string WonLine = "Won";

    private const string CoinPack = "MiniShopPopup/Pack2/Buy";
    private const float ReadingSeconds = 0.5f;
    private const int QuickBoardPairs = 4;

    private readonly Playthrough m_Game;
    private readonly Random m_Random;
    private readonly Wayfinder m_Wayfinder;
    private readonly RecklessPlayer m_Bot;

    private Victim(Playthrough game, int seed)
    {
        (m_Game, m_Random) = (game, new Random(seed));
        m_Wayfinder = new Wayfinder(game, () => { });
        m_Bot = new RecklessPlayer(game, seed);
    }

    /// <summary>Buys the coin pack once from home, and tells how many coins that brought.</summary>
    public static int BuyOnce(Playthrough game)
    {
        var victim = new Victim(game, seed: 0);
        var coins = game.Saved.Coins;
        victim.m_Wayfinder.GoHome();
        victim.BuyCoins();
        return game.Saved.Coins - coins;
    }

    /// <summary>Never returns: the process ends when it is killed.</summary>
    public static void Run(GameSetup setup, bool plays)
    {
        using var desktop = new DesktopSession();
        using var game = Playthrough.Start(plays ? WithQuickBoards(setup) : setup);
        using var window = new GameWindow(game.World, new Size(540, 960), verticalSync: false);
        var loop = new GameLoop(game.World, window);
        Level? won = null;
        game.Stepped = _ =>
        {
            loop.ReadEvents();
            window.Draw();
            if (Level.InstanceOrNull is { GameHandle.State: GameState.Win } level && level != won)
            {
                won = level;
                Console.WriteLine(WonLine);
            }
        };

        var victim = new Victim(game, setup.Seed);
        victim.m_Wayfinder.GoHome();
        Console.WriteLine(ReadyLine);
        while (true)
        {
            Action errand = plays ? victim.PlayLevel : victim.m_Random.OneIn(2) ? victim.BuyCoins : victim.ClaimQuest;
            errand();
            victim.m_Wayfinder.GoHome();
        }
    }

    /// <summary>Puts a small board in place of every level that the player can reach from the first of the kill verb.</summary>
    private static GameSetup WithQuickBoards(GameSetup setup)
    {
        var board = JsonSerializer.Serialize(FixtureBoards.Normal(QuickBoardPairs), Json.Options);
        var assets = new Dictionary<string, string>(setup.Assets);
        foreach (var level in Enumerable.Range(GameData.m_LevelStartLoop, GameData.m_LevelMax - GameData.m_LevelStartLoop + 1))
        {
            assets[LevelFiles.PathOf("Levels", level)] = board;
        }

        return setup with { Assets = assets };
    }

    private void BuyCoins()
    {
        if (m_Wayfinder.TapFirst(["HomePanel/CoinBar"]) && m_Game.Wait(ReadingSeconds).CanTap(CoinPack))
        {
            // A purchase that the last run paid for and never granted is handed over without the store's dialog.
            m_Game.Tap(CoinPack).Wait(ReadingSeconds);
            if (m_Game.Shows("StoreDialog"))
            {
                m_Game.Buy();
            }

            m_Game.Wait(ReadingSeconds);
        }
    }

    private void ClaimQuest()
    {
        if (m_Wayfinder.TapFirst([$"{HomeFeatureType.DailyQuest}"]))
        {
            m_Game.Wait(ReadingSeconds);
            m_Wayfinder.TapFirst(["DailyQuestPanel/Claim"]);
            m_Game.Wait(ReadingSeconds);
        }
    }

    private void PlayLevel()
    {
        m_Wayfinder.EnterLevel();
        while (Level.InstanceOrNull is { IsOver: false })
        {
            m_Bot.TakeTurn();
        }
    }
}
