using Tidymart.Game.Board.Shelves;

namespace Tidymart.Playtest.Bot;

/// <summary>Moves about every two seconds, and uses no skill, revive or ad beyond the lessons. Levels are tuned to it.</summary>
public sealed class CarefulPlayer(Playthrough game, int seed = 0) : BotPlayer(game, seed)
{
    private const float DragSeconds = 0.3f;
    private const float QuickestThoughtSeconds = 1.35f;
    private const float SlowestThoughtSeconds = 2.05f;
    private const float WatchSeconds = 0.5f;

    /// <summary>How often it looks for a triple on the lanes before it risks its last free slots.</summary>
    private const int LanePatience = 8;

    private int m_TurnsWatched;
    private float? m_ThoughtSeconds;

    /// <summary>Drawn once, since players differ in pace far more than one player's moves do over a whole level.</summary>
    private float ThoughtSeconds =>
        m_ThoughtSeconds ??= float.Lerp(QuickestThoughtSeconds, SlowestThoughtSeconds, Random.NextSingle());

    protected override void PlayOnBoard()
    {
        var planner = Look();
        var match = planner.TowardsMatch();
        var mayDig = !planner.IsTight || m_TurnsWatched >= LanePatience || !AreLanesRunning();
        if ((match ?? (mayDig ? WithoutMatch(planner) : null)) is not { } move)
        {
            m_TurnsWatched++;
            StartPlay();
            Game.Wait(WatchSeconds);
            return;
        }

        m_TurnsWatched = match is null ? m_TurnsWatched : 0;
        Drag(move, DragSeconds);
        Game.Wait(ThoughtSeconds);
    }

    private bool AreLanesRunning() => Level.ShelfHandle.Shelves.Any(shelf => shelf is IMovingShelf { EnableMoving: true });

    /// <summary>The lanes and the clock wait for the first touch, so a board without a move is touched all the same.</summary>
    private void StartPlay()
    {
        if (!Level.IsStarted)
        {
            var open = Level.ShelfHandle.Shelves.Where(shelf => shelf.LockTurnLeft() == 0);
            Game.TapAt(open.Select(shelf => shelf.ScreenCentre).MinBy(point => Vector2.Distance(point, Screen.Size / 2)));
        }
    }
}
