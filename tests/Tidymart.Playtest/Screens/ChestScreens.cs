/*
 * Photographs chests in separate games, whose setups store the stars and counters that a chest
 * needs before the first tap. Waiting until WatchAd can be tapped catches the finished reward,
 * while fixed delays catch a moment on the way there.
 */
using Tidymart.Game.Flow;
using Tidymart.Game.Home.Chests;
using Tidymart.Game.Home.Rewards;
using Tidymart.Playtest.Boards;

namespace Tidymart.Playtest.Screens;

/// <summary>The star chest, the level chest, and the chest in which features pay.</summary>
internal sealed class ChestScreens : ScreenSet
{
    public void Star()
    {
        using var game = Playthrough.AtHome(new() { Stars = 1250 }).UntilHomeReady();
        Shoot(game.Tap("StarChest"));
    }

    public void StarReward()
    {
        // 5200 stars against a saved target of 5000 leave the chest 200 over, so the tap opens the
        // reward instead of what Star shows at 1250.
        using var game = Playthrough.AtHome(new() { Stars = 5200, Save = { ["StarChest_Target"] = 5000 } }).UntilHomeReady();
        Shoot(game.Tap("StarChest"), "full", after: 0.6f, isGuided: true);
        Shoot(game.Until(() => game.CanTap("WatchAd")));
    }

    public void LevelReward()
    {
        using var game = Playthrough.InLevel(FixtureBoards.Normal(), new() { Save = { ["LevelChest_Collected"] = 4 } });
        Shoot(game.ClearBoard().UntilShown("LevelChestRewardPopup").Until(() => game.CanTap("WatchAd")));
    }

    public void InPlace()
    {
        using var game = Playthrough.AtHome(new() { Stars = 4100, Save = { ["StarChest_Target"] = 4000 } }).UntilHomeReady();
        Shoot(game.Do(() => GameManager.Instance.ShowFeature<LevelChestPanel>()), "level");
        // The first panel is closed and given time to go before the next is shown over the same
        // home screen.
        Shoot(game.Tap("Close").Wait(1).Do(() => GameManager.Instance.ShowFeature<StarChestPanel>()), "star", after: 1.5f);
        Shoot(game.Tap("Claim"), "open", after: 2.5f);
    }

    public void Prize()
    {
        using var game = Playthrough.AtHome().UntilHomeReady();
        // The first seven kinds of reward in the enum's order, two of each, with no chest earned
        // beforehand.
        game.Do(() => ItemAnimationManager.Instance.OpenChest(
            [.. Enum.GetValues<TypeGameReward>().Take(7).Select(kind => GameRewardConfig.Of(kind, 2))],
            TypeChest.SRChest3,
            0.5f,
            Vector2.Zero));
        Shoot(game, "popping", after: 4.1f);
        Shoot(game.UntilShown("Claim"));
    }
}
