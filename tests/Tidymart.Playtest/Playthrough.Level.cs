using Tidymart.Game.Board;
using Tidymart.Game.Board.Items;
using Tidymart.Game.Board.Records;
using Tidymart.Game.Board.Shelves;
using Tidymart.Game.Flow;
using Tidymart.Game.Flow.InGame;
using Tidymart.Game.Levels;

namespace Tidymart.Playtest;

// Getting into a level, and moving its items.
public sealed partial class Playthrough
{
    /// <summary>The level that a board stands in for unless the player has another: the first without a lesson.</summary>
    public const int PlainLevel = 8;

    private const float MoveSeconds = 0.1f;

    public Level Level => Read(() => Level.Instance);

    /// <summary>Plays a board in place of the player's level, and returns when it takes the first touch.</summary>
    public static Playthrough InLevel(LevelData board, GameSetup? setup = null)
    {
        setup ??= new GameSetup();
        var number = setup.Level > 0 ? setup.Level : PlainLevel;
        return InLevel(number, (setup with { Level = number }).WithBoard(board));
    }

    /// <summary>Plays a level, with the lessons behind the player unless the set-up says otherwise.</summary>
    public static Playthrough InLevel(int number, GameSetup? setup = null)
    {
        var game = EnteringLevel(number, setup);
        return game.OrDispose(() => game.UntilLevelReady());
    }

    /// <summary>Returns as soon as the level's scene is there, for watching the start sequence or a lesson.</summary>
    public static Playthrough EnteringLevel(int number, GameSetup? setup = null)
    {
        setup ??= new GameSetup();
        var game = AtHome(setup with { Level = number, TutorialState = setup.TutorialState ?? PlainLevel });
        return game.OrDispose(() => game.Do(() => GameManager.Instance.LoadInGame()).UntilScene(SceneId.InGame));
    }

    public Playthrough UntilLevelReady() =>
        Until(() => Level.GameHandle.IsReady && ControllerManager.Instance.Enable).UntilBoardSettles();

    /// <summary>Steps until no shelf is busy and no item is on its way to a slot.</summary>
    public Playthrough UntilBoardSettles() => Until(() => !Level.IsShuffling
        && Level.ShelfHandle.Shelves.All(shelf => !shelf.IsBusy)
        && Level.ItemHandle.Front.TrueForAll(item => item.GetMoving().State == State.Idle && !item.IsReserved));

    /// <summary>Steps to the moment at which the clock of a level or of the stall is swollen most in its throb.</summary>
    public Playthrough UntilClockPeaks()
    {
        var frame = Find<InGameTimeFrame>().Children[0];
        Until(() => frame.Scale.X > 1, what: "the clock to swell");
        for (var scale = 1f; frame.Scale.X > scale; Step())
        {
            scale = frame.Scale.X;
        }

        return this;
    }

    /// <summary>Drags the item of one slot to another, and lets the board settle.</summary>
    public Playthrough Move(Slot from, Slot to) =>
        PressAt(from.ScreenCentre).Wait(MoveSeconds).MoveTo(to.ScreenCentre, Time.StepSeconds).Release().UntilBoardSettles();
}
