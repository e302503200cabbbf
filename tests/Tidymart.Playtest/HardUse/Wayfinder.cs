using Tidymart.Game.Core.Popups;
using Tidymart.Game.Data;
using Tidymart.Game.Flow;
using Tidymart.Game.Home;
using Tidymart.Game.Levels;
using Tidymart.Playtest.Bot;

namespace Tidymart.Playtest.HardUse;

/// <summary>Finds the way home, and from there into a level, from wherever the game stands. It only taps and waits.</summary>
internal sealed class Wayfinder(Playthrough game, Action onTurn)
{
    private const float GlanceSeconds = 0.3f;

    /// <summary>Enough for a level that cannot be left before its lesson is over, and for all that follows a win.</summary>
    private const int PatienceSteps = 5 * 60 * Time.StepsPerSecond;

    /// <summary>The controls that put away what comes unasked.</summary>
    private static readonly string[] s_Dismissals = ["Cancel", "Allow", "Close", "Continue", "Accept", "Backdrop"];

    /// <summary>The controls that lead towards home, the best first.</summary>
    private static readonly string[] s_WaysOut =
    [
        "WinPanel/Continue", "Claim", "Give up", "Quit", "Home", .. s_Dismissals,
        "BoosterLessonOverlay/Button", "BoosterLessonOverlay/Play", "BoosterLessonOverlay/Retry", "TrySkill",
    ];

    private static readonly string[] s_WaysIn =
    [
        "BoosterLessonOverlay/Play", "BoosterLessonOverlay/Button", "PreparePanel/Play", "PlayButton",
    ];

    private readonly CarefulPlayer m_Bot = new(game);

    /// <summary>
    /// Nothing of what went before is left: no popup, seen or unseen, no stopped time and no cover on the tabs.
    /// </summary>
    private bool IsAtHome => HomePanel.InstanceOrNull is { IsReady: true }
        && (Time.Scale, Time.IsHeld, game.FindAll<BasePopUp>().Count) == (1, false, 0)
        && game.CanTap(nameof(PlayButton))
        && game.CanTap("ShopTab");

    /// <summary>The level is the scene, and no switch to another is under way.</summary>
    private bool IsInLevel => game.Scene == SceneId.InGame && !GameManager.Instance.IsSwitchingScene;

    public void GoHome() => Seek("a home that takes taps", () => IsAtHome, Leave);

    /// <summary>Goes from home into the player's level, and returns when its board has been dealt.</summary>
    public void EnterLevel() => Seek("a level", () => IsInLevel, () =>
    {
        if (game.Scene != SceneId.Home || GameManager.Instance.IsSwitchingScene)
        {
            game.Platform.AdOnScreen?.Close();
            return;
        }

        // A clock that was set back puts the next heart off for as long.
        if (!LevelManager.Instance.HeartAvailable())
        {
            var wait = Player.LevelPlay.heartRefill - DeviceClock.Now;
            game.Skip(wait > TimeSpan.Zero ? wait : TimeSpan.Zero);
        }

        if (!TapFirst(s_WaysIn))
        {
            Leave();
        }
    });

    /// <summary>Plays the level on screen until its clock has run.</summary>
    public void StartClock() => Seek("a running clock", () => game.Level.GameHandle.TimePlay > 0, () =>
    {
        if (!TapFirst(s_Dismissals))
        {
            m_Bot.TakeTurn();
        }
    });

    /// <summary>Taps the first of some controls that is within reach, and tells whether one was.</summary>
    public bool TapFirst(IEnumerable<string> paths)
    {
        var controls = game.LiveControls();
        var point = paths.Select(path => path.Split('/'))
            .SelectMany(path => controls.Where(control => control.Matches(path) && control.IsVisible))
            .Select(control => control.FindReachablePoint())
            .FirstOrDefault(reached => reached is not null);
        if (point is not null)
        {
            game.TapAt(point.Value);
        }

        return point is not null;
    }

    private void Seek(string goal, Func<bool> isThere, Action advance)
    {
        var lastStep = game.Read(() => Time.StepCount) + PatienceSteps;
        while (!isThere())
        {
            if (Time.StepCount > lastStep)
            {
                throw game.Failure($"No input leads to {goal}.");
            }

            advance();
            onTurn();
            game.Wait(GlanceSeconds);
        }
    }

    private void Leave()
    {
        // The first lesson cannot be left, only played.
        if (TapFirst(s_WaysOut) || (game.Scene != SceneId.Tutorial && TapFirst(["Pause"])))
        {
            return;
        }

        if (game.Scene == SceneId.Home)
        {
            TapFirst(game.Shows(nameof(PlayButton)) ? [] : ["HomeTab"]);
        }
        else if (Level.InstanceOrNull is not null)
        {
            m_Bot.TakeTurn();
        }
    }
}
