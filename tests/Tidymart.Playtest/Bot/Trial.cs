using Tidymart.Game.Board.Records;
using Tidymart.Game.Data.Modules;
using Tidymart.Game.Levels;
using Tidymart.Game.SecondMode.Hud;
using Tidymart.Game.SecondMode.Records;

namespace Tidymart.Playtest.Bot;

/// <summary>One play of one level by the bot, in a game of its own, as a player meets it for the first time.</summary>
/// <param name="Outcome">Null when the play is broken.</param>
/// <param name="Seconds">The time for which the level's clock ran.</param>
/// <param name="Fault">The exception, hang or breach of the rules that broke the play.</param>
public sealed record Trial(int Level, int Seed, LevelType Type, Outcome? Outcome, float Seconds, Exception? Fault = null)
{
    /// <summary>Long enough for a win to be paid out, and for a second one to show up.</summary>
    private const float AftermathSeconds = 2;

    /// <param name="board">What to play in place of the level's own file.</param>
    public static Trial Run(int level, int seed, bool isReckless, LevelData? board = null)
    {
        var type = default(LevelType);
        try
        {
            var setup = new GameSetup
            {
                Seed = (seed * 1000) + level,
                Level = level,
                TutorialState = Math.Min(level, Playthrough.PlainLevel),
            };
            setup = board is null ? setup : setup.WithBoard(board);
            using var game = Playthrough.EnteringLevel(level, isReckless ? RecklessPlayer.Equip(setup) : setup);
            game.Picking([.. Boosters(level, isReckless ? new Random(setup.Seed) : null)]);
            BotPlayer player = isReckless ? new RecklessPlayer(game, setup.Seed) : new CarefulPlayer(game, setup.Seed);
            var played = game.Until(() => game.Level.ShelfHandle.ShelfCount > 0).Level;
            type = played.LevelType;
            var outcome = player.PlayLevel();
            game.Wait(AftermathSeconds);

            // A bad level file or a save that cannot be written is only logged, and the play would pass for a sound one.
            return game.Log.Errors is [var error, ..]
                ? throw new PlaythroughException(error)
                : new Trial(level, seed, type, outcome, played.GameHandle.TimePlay);
        }
        catch (Exception exception)
        {
            return new Trial(level, seed, type, Outcome: null, Seconds: 0, exception);
        }
    }

    /// <summary>Plays a level of Plumstall from the home screen's button to its result.</summary>
    public static Trial RunPlumstall(int level, int seed)
    {
        try
        {
            using var game = Playthrough.InPlumstall(level, setup: new() { Seed = (seed * 1000) + level });
            var outcome = new StallKeeper(game, game.Setup.Seed).PlayLevel();
            var score = game.UntilShown(nameof(PS_ResultPopup)).Stall.GameHandle;
            var isWon = outcome == Bot.Outcome.Won;
            return PS_GameData.Level() == level + (isWon ? 1 : 0) && (score.Coin == score.TargetCoin) == isWon
                ? new Trial(level, seed, game.Stall.Data.levelType, outcome, score.TimePlay)
                : throw new PlaythroughException($"{outcome} with {score.Coin} coins leads to level {PS_GameData.Level()}.");
        }
        catch (Exception exception)
        {
            return new Trial(level, seed, Type: default, Outcome: null, Seconds: 0, exception);
        }
    }

    /// <summary>The booster that the level's lesson forces and, on a whim, any that was taught before.</summary>
    private static IEnumerable<BoosterType> Boosters(int level, Random? whim) => Enum.GetValues<BoosterType>()
        .Where(booster => booster.LessonLevel == level || (booster.LessonLevel < level && whim?.Next(3) == 0));
}
