/*
 * Photographs three features at chosen points of their progress, which a setup stores or a direct
 * call to a manager adds, so that few levels have to be played. The steps then follow the popups
 * as a player would meet them.
 */
using Tidymart.Game.Features.SeasonPass;
using Tidymart.Game.Features.TreasureHunt;
using Tidymart.Game.Flow;
using Tidymart.Playtest.Boards;

namespace Tidymart.Playtest.Screens;

/// <summary>The treasure hunt, the golden collection and the season pass.</summary>
internal sealed class FeatureScreens : ScreenSet
{
    public void HuntJoining()
    {
        using var game = Playthrough.AtHome(GameSetup.OnHuntDay.Collecting(2, 3)).UntilHomeReady();
        Shoot(game, "home");
        Shoot(game.Tap("TreasureHunt"));
        Shoot(game.Tap("TreasureHuntJoinPopup/Info"), "tutorial");
        Shoot(game.Tap("TreasureHuntTutorial/Close").Tap("TreasureHuntJoinPopup/Play"), "gathering", after: 1.8f, isGuided: true);
        Shoot(game.Wait(1).Press("Island2"), "map");
    }

    public void HuntWon()
    {
        using var game = Playthrough.AtHome(GameSetup.OnHuntDay.Hunting(6, 12)).UntilHomeReady();
        // OnWin reports a win to the hunt without a level being played. The method is looked up
        // before Do runs, which works because the thread is already in this game's world.
        Shoot(game.Do(TreasureHuntMgr.Instance.OnWin).Tap("TreasureHunt"), "jump", after: 1.6f);
        Shoot(game.UntilShown("TreasureHuntCongratulation"), after: 2);
    }

    public void HuntLost()
    {
        using var game = Playthrough.InLevel(FixtureBoards.Normal(), GameSetup.OnHuntDay.Hunting(2, 64));
        // The revival has to be declined twice before the confirmation with Give up appears.
        Shoot(game.RunOutOfTime().Tap("RevivePanel/Close").Tap("RevivePanel/Close"), "confirm");
        Shoot(game.Tap("Give up"), "fall", after: 1.8f);
        Shoot(game, after: 2);
    }

    public void Golden()
    {
        using var game = Playthrough.AtHome(new GameSetup { Level = 8 }.Collecting(1, 3)).BringHomeGoldenGoods(8);
        Shoot(game, "goods", after: 0.5f, isGuided: true);
        Shoot(game.UntilShown("GoldenCollectionPanel/Claim"), "rewards", isGuided: true);
        Shoot(game.Tap("GoldenCollectionPanel/Claim"), "flight", after: 0.6f, isGuided: true);
        Shoot(game.UntilHomeReady().Tap("GoldenCollectionBar"), "tiers");
    }

    public void SeasonPass()
    {
        using var game = Playthrough.AtHome().UntilHomeReady();
        // The keys are added before the panel opens, so that it opens with a tier to claim.
        game.Do(() => BattlePassManager.Instance.AddKey(26)).Do(() => GameManager.Instance.ShowFeature<BattlePassPanel>());
        Shoot(game.Wait(1).UntilGone("Block").Tap("Tier1/Claim"));
    }
}
