using System.Diagnostics;
using System.Runtime.CompilerServices;
using Tidymart.Game.Flow;
using Tidymart.Playtest.Bot;

namespace Tidymart.Playtest;

// Letting time pass. Seconds are the player's: sixty steps each, whatever the game's time scale is.
public sealed partial class Playthrough
{
    private const float DefaultWaitSeconds = 30;

    private static readonly TimeSpan s_OutsidePatience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Called after every step with what the step alone cost, for showing and timing it; null for neither. The cost is the
    /// game's: what a referee spent watching the board within the step is left out.
    /// </summary>
    public Action<StepCost>? Stepped { get; set; }

    public Playthrough Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.AdvanceOneStep();
            if (Stepped is { } stepped)
            {
                var watched = Referee.Watching;
                var step = StepCost.Of(World.Step);
                stepped(step - (Referee.Watching - watched));
            }
            else
            {
                World.Step();
            }

            FailOnFaults();
        }

        return this;
    }

    public Playthrough Wait(float seconds) => Step(StepsIn(seconds));

    /// <summary>Jumps both clocks ahead, as if one step took that long, and runs that step.</summary>
    public Playthrough Skip(TimeSpan time)
    {
        Clock.Advance(time);
        return Step();
    }

    /// <summary>Steps until a condition holds, not at all if it does already, and fails after some seconds.</summary>
    public Playthrough Until(
        Func<bool> condition,
        float within = DefaultWaitSeconds,
        [CallerArgumentExpression(nameof(condition))] string what = "") =>
        StepUntil(condition, within) ? this : throw Failure($"Waited {within} s in vain for {what}.");

    public Playthrough UntilShown(string path, float within = DefaultWaitSeconds) =>
        Until(() => Shows(path), within, $"'{path}' to show");

    public Playthrough UntilGone(string path, float within = DefaultWaitSeconds) =>
        Until(() => !Shows(path), within, $"'{path}' to go");

    public Playthrough UntilScene(SceneId scene, float within = DefaultWaitSeconds) =>
        Until(() => Scene == scene, within, $"the scene {scene}");

    /// <summary>Steps at the pace of a real clock until a condition holds: for answers from a real server or thread.</summary>
    public Playthrough UntilAnswered(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var watch = Stopwatch.StartNew();
        while (!Read(condition))
        {
            if (watch.Elapsed > s_OutsidePatience)
            {
                throw Failure($"No answer came for {what}.");
            }

            Thread.Sleep(TimeSpan.FromSeconds(Time.StepSeconds));
            Step();
        }

        return this;
    }

    /// <summary>Steps until a flow has ended, and throws what it threw.</summary>
    public Playthrough Await(Task flow, float within = DefaultWaitSeconds)
    {
        Until(() => flow.IsCompleted, within, "a flow to end");
        flow.GetAwaiter().GetResult();
        return this;
    }

    /// <summary>Steps until a flow has ended, and returns its result.</summary>
    public T Await<T>(Task<T> flow, float within = DefaultWaitSeconds)
    {
        Await((Task)flow, within);
        return flow.Result;
    }

    /// <summary>Sends the app to the background, as minimising its window does.</summary>
    public Playthrough Pause() => Do(() =>
    {
        World.SetFocused(false);
        World.SetPaused(true);
    });

    public Playthrough Resume() => Do(() =>
    {
        World.SetPaused(false);
        World.SetFocused(true);
    });

    /// <summary>Leaves the app in the background for a time, in which no step runs, and comes back for one step.</summary>
    public Playthrough PauseFor(TimeSpan time)
    {
        Pause();
        Clock.Advance(time);
        return Resume().Step();
    }

    private static int StepsIn(float seconds) => (int)MathF.Round(seconds * Time.StepsPerSecond);

    private bool StepUntil(Func<bool> condition, float seconds)
    {
        for (var left = StepsIn(seconds); !Read(condition); left--)
        {
            if (left <= 0)
            {
                return false;
            }

            Step();
        }

        return true;
    }
}
