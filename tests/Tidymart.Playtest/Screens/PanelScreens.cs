/*
 * Walks through the panels that stand before and after a level, by tapping controls by name and
 * waiting for panels to come and go. The order of steps in each tour follows the game's own flow,
 * so a picture depends on the taps before it. Tours that loop over level types or lessons open a
 * new playthrough for each, and the look is named after the type in lower case.
 */
using Tidymart.Game.Board.Records;
using Tidymart.Game.Data.Catalogues;
using Tidymart.Game.Data.Modules;
using Tidymart.Game.Flow;
using Tidymart.Game.Flow.Prepare;
using Tidymart.Game.Flow.Purchase;
using Tidymart.Playtest.Boards;

namespace Tidymart.Playtest.Screens;

/// <summary>The panels before and after a level: prepare, purchase, revive and win.</summary>
internal sealed class PanelScreens : ScreenSet
{
    public void Prepare()
    {
        foreach (var type in Enum.GetValues<LevelType>())
        {
            var board = FixtureBoards.Normal();
            board.levelType = type;
            // The type's number doubles as the win streak, so each theme is also shown with a
            // different streak.
            var setup = new GameSetup { Level = 24, WinStreak = (int)type, Coins = 1250 };
            using var game = Playthrough.AtHome(setup.WithBoard(board));
            Shoot(game.OpenPrepare(), $"{type}".ToLowerInvariant());
        }
    }

    public void Boosters()
    {
        // Made before the boosters because the unlimited clock's end is counted from this setup's
        // own UtcNow, two hours ahead.
        var setup = new GameSetup { Level = 9 };
        var boosters = new BoosterData { hammer = 3, freeHammer = 0, freeBonus = 0, clockUnlimited = setup.UtcNow.AddHours(2) };
        using var game = Playthrough.AtHome(setup with { Boosters = boosters });
        Shoot(game.OpenPrepare());
        Shoot(game.Tap("Hammer"), "chosen");
        Shoot(game.Tap("Boosters/Bonus"), "purchase");
    }

    public void Lessons()
    {
        foreach (var lesson in BoosterLesson.All)
        {
            // Level and tutorial state are both set to the lesson's level, so that its guide comes
            // up when the prepare panel opens.
            using var game = Playthrough.AtHome(new() { Level = lesson.Level, TutorialState = lesson.Level });
            Shoot(game.OpenPrepare(), $"{lesson.Type}".ToLowerInvariant(), isGuided: true);
            Shoot(game.Tap("NewBooster"), $"{lesson.Type}-chosen".ToLowerInvariant(), isGuided: true);
        }
    }

    public void SkillPurchase()
    {
        using var game = Playthrough.InLevel(FixtureBoards.Normal(), new() { Coins = 400 });
        Shoot(game.Do(() => GameManager.Instance.ShowFeature<ResourcePurchasePanel>().Type = ItemInShop.Transform));
    }

    public void Revive()
    {
        using var game = Playthrough.InLevel(FixtureBoards.Normal(), new() { Level = 12, WinStreak = 2, Coins = 1200 });
        Shoot(game.RunOutOfTime());
        // The first revive is paid for, and its panel must be gone and the board at rest before
        // running out of space is raised. Otherwise the wait for the next RevivePanel could be met
        // by the old one.
        game.Tap("Pay").UntilGone("RevivePanel").UntilBoardSettles().Do(game.Level.OnOutOfSpace);
        Shoot(game.UntilShown("RevivePanel"), "space");
        // Each Close leads one step further: from the offer to the losses, then the streak, then
        // past an ad to the retry panel. The streak of 2 in the setup gives that step something to
        // show.
        Shoot(game.Tap("Close"), "losses");
        Shoot(game.Tap("Close"), "streak", after: 0.8f);
        Shoot(game.Tap("Close").CloseAd(), "retry");
    }

    public void FirstWin()
    {
        using var game = Playthrough.InTutorial().Wait(1);
        // LoadingWin is awaited twice, first to appear and then to go. Waiting only for it to go
        // could succeed before it had come.
        Shoot(game.ClearBoard().UntilShown("LoadingWin").UntilGone("LoadingWin"), after: 2);
        Shoot(game.Tap("WinPanel/Continue"), "coins", after: 0.9f);
    }

    public void Win()
    {
        foreach (var type in Enum.GetValues<LevelType>())
        {
            var (board, look) = (FixtureBoards.Normal(), $"{type}".ToLowerInvariant());
            board.levelType = type;
            using var game = Playthrough.InLevel(board, new() { Coins = 340, NoAds = type == LevelType.Bonus });
            game.ClearBoard().UntilShown("LoadingWin");
            // The curtain is pictured for the easy type alone, while it is still up. The others go
            // straight on to the win panel.
            if (type == LevelType.Easy)
            {
                Shoot(game, "curtain", after: 2.3f, isGuided: true);
            }

            Shoot(game.UntilGone("LoadingWin"), look, after: 1.2f, isGuided: true);
        }
    }
}
