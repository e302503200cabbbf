using Tidymart.Game.Board;
using Tidymart.Game.Levels;

namespace Tidymart.Playtest.Bot;

/// <summary>How a play of a level ended.</summary>
public enum Outcome
{
    Won,
    OutOfTime,
    Stuck,
}

/// <summary>
/// Plays whichever level of the main mode is on screen, the tutorial included, through the pointer and under the eyes of a
/// <see cref="Referee"/>. It can join a level at any moment, and go on from one level to the next.
/// </summary>
public abstract class BotPlayer(Playthrough game, int seed)
{
    /// <summary>No level lasts this long, with every revive and time stop.</summary>
    private const int LongestPlaySteps = 30 * 60 * Time.StepsPerSecond;

    private const float GlanceSeconds = 0.2f;

    /// <summary>A little more than a loss waits, during which the last item can still land and win.</summary>
    private const float LastChanceSeconds = 1.1f;

    private static readonly string[] s_LessonButtons = ["SkillRewardPanel/Claim", "TrySkill"];

    private Level? m_Level;
    private Eyes? m_Eyes;

    protected Playthrough Game { get; } = game;

    /// <summary>The bot's own, so that its choices draw nothing from the game's.</summary>
    protected Random Random { get; } = new(seed);

    protected Level Level => m_Level!;

    private static bool IsBoardOpen =>
        ControllerManager.Instance.Enable && World.Current.Input.HitAt(Screen.Size / 2) is null;

    /// <summary>Makes one move or one tap, or waits a moment. Time passes in any case, also when there is no level.</summary>
    public void TakeTurn()
    {
        var hasLevel = JoinLevel();
        if (hasLevel && IsBoardOpen)
        {
            PlayOnBoard();
        }
        else if (!hasLevel || !ClearTheWay())
        {
            Game.Wait(GlanceSeconds);
        }
    }

    /// <summary>Takes turns until the level on screen is won or given up, and leaves what follows to the caller.</summary>
    public Outcome PlayLevel()
    {
        Game.Until(JoinLevel, what: "a level");
        var (clock, lastStep) = (Level.GameHandle, Time.StepCount + LongestPlaySteps);
        while (clock.State != GameState.Win && (clock.State != GameState.Lose || Recovers()))
        {
            TakeTurn();
            if (Time.StepCount > lastStep || Level.IsDestroyed)
            {
                throw Game.Failure($"The level does not come to an end; it is in state {clock.State}.");
            }
        }

        return clock.State == GameState.Win ? Outcome.Won : clock.TimeLeft <= 0 ? Outcome.OutOfTime : Outcome.Stuck;
    }

    protected abstract void PlayOnBoard();

    /// <summary>Whether the player takes up the offer that the present loss makes.</summary>
    protected virtual bool WantsRevive() => false;

    /// <summary>Deals with what covers the board, and tells whether there was anything to do.</summary>
    protected virtual bool ClearTheWay()
    {
        // One that was closed already is on its way out.
        if (Game.Platform.AdOnScreen is not { IsClosed: false })
        {
            return s_LessonButtons.Any(TryTap);
        }

        Game.CloseAd();
        return true;
    }

    protected bool TryTap(string path)
    {
        var point = Game.CanTap(path) ? Game.Find(path).FindReachablePoint() : null;
        if (point is not null)
        {
            Game.TapAt(point.Value);
        }

        return point is not null;
    }

    private protected Planner Look() => new(m_Eyes!.Look());

    /// <summary>With no new goods to bring out, a guess that was given up may be right after all.</summary>
    private protected Move? WithoutMatch(Planner planner)
    {
        if (planner.TowardsNewGoods() is { } move)
        {
            return move;
        }

        m_Eyes!.Reconsider();
        return planner.OffTheLanes();
    }

    /// <summary>Follows the target if that travels, and does not mind if it breaks away meanwhile.</summary>
    private protected void Drag(Move move, float seconds)
    {
        var target = move.To.ScreenCentre;
        Game.PressAt(move.From.ScreenCentre).MoveTo(target, seconds);
        Game.MoveTo(move.To.IsDestroyed ? target : move.To.ScreenCentre, seconds: 0).Release();
    }

    private bool Recovers()
    {
        Game.Wait(LastChanceSeconds);
        return Level.GameHandle.State != GameState.Lose || WantsRevive();
    }

    private bool JoinLevel()
    {
        var level = Game.Read(() => Level.InstanceOrNull);
        if (level is not null && level != m_Level)
        {
            (m_Level, m_Eyes) = (level, new Eyes(level, Random));
            Referee.Of(level);
        }

        return level is not null;
    }
}
