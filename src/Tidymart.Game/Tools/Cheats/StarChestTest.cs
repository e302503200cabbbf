/*
 * Puts chosen values into the game's live state and then starts the real screens' own code on
 * them. The arrival tests go through Arrive and the popups through ShowRewards, and both need a
 * HomePanel, while TestWinPanel needs a WinPanel. The values set remain afterwards, as nothing
 * here puts the old ones back.
 */
using Tidymart.Game.Flow;
using Tidymart.Game.Flow.Win;
using Tidymart.Game.Home;
using Tidymart.Game.Home.Chests;

namespace Tidymart.Game.Tools.Cheats;

/// <summary>Plays the chests and the arrival after a win without a level. A test whose screen is absent does nothing.</summary>
public static class StarChestTest
{
    private const int StarTarget = 3000;
    /// <summary>
    /// The two star counts lie 200 below and 200 above the target of 3000.
    /// </summary>
    private const int StarsShortOfTarget = 2800;
    private const int StarsPastTarget = 3200;
    private const int LevelsCollected = 5;

    private static readonly ItemReward[] s_Rewards = [new(ItemInShop.Coin, 100), new(ItemInShop.Hint, 1)];

    /// <summary>
    /// The first arrival must finish before the second sets its own stars, since both write the
    /// same state.
    /// </summary>
    public static async Task Test()
    {
        await TestOnEndGameNoFull();
        await TestOnEndGame();
    }

    public static Task TestOnEndGameNoFull() =>
        Arrive(nameof(TestOnEndGameNoFull), StarsShortOfTarget, () => Log.Info($"TestOnEndGameNoFull Done"));

    public static Task TestOnEndGame() => Arrive(nameof(TestOnEndGame), StarsPastTarget);

    public static void TestWinPanel()
    {
        if (Scenes.Find<WinPanel>() is { } panel)
        {
            LevelChest.SetLevelCollected(LevelsCollected);
            panel.ShowAnimLevelChest();
        }
    }

    public static void ShowStarChestRewardPopup() => ShowRewards<ChestRewardPopup>();

    public static void ShowLevelChestRewardPopup() => ShowRewards<LevelChestRewardPopup>();

    private static Task Arrive(string test, int stars, Action? onDone = null)
    {
        if (HomePanel.InstanceOrNull is not { } home)
        {
            // A finished task, so Test goes straight on when there is no home screen.
            return Task.CompletedTask;
        }

        Log.Info($"{test}");
        // The win, the target and the stars are set before OnEndGame starts, so that it runs on
        // the test's values.
        LevelManager.Instance.IsWin = true;
        StarChest.SetTarget(StarTarget);
        Player.Currency.star = stars;
        return home.OnEndGame(onDone);
    }

    /// <summary>
    /// The constraint to ChestRewardPopup gives both popups the LoadData and SetReceiveHandler that
    /// are called here.
    /// </summary>
    private static void ShowRewards<T>()
        where T : ChestRewardPopup, new()
    {
        if (HomePanel.InstanceOrNull is { } home)
        {
            var popup = GameManager.Instance.ShowFeature<T>();
            popup.LoadData(s_Rewards);
            popup.SetReceiveHandler(home, callback: null);
        }
    }
}
