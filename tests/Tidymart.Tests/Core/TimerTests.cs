/*
 * Checks timers, the countdown text and delayed callbacks against simulated steps, 60 of which
 * make a second. Callbacks write into Events, and AssertEvents compares and then empties that log.
 * The step counts stop just short of a deadline and then pass it, so a shift of a single step can
 * fail a test.
 */
using Tidymart.Game.Core;
using Tidymart.Game.Core.Displays;
using Tidymart.Game.Kit;
using Tidymart.Tests.Engine;
using Timer = Tidymart.Game.Core.Timer;

namespace Tidymart.Tests.Core;

public sealed class TimerTests : EngineTest
{
    [Fact]
    public void A_timer_counts_game_time_can_be_lengthened_and_finishes_once()
    {
        var timer = Running(1);
        timer.SetMiniAction(() => Events.Add("tick"), 0.5f);
        timer.AddTimerFinishedListener(() => Events.Add("end"));
        // Setting the duration of a running timer has no effect on the run, whereas AddTime has:
        // the end comes at 1.25 seconds, which is step 75.
        timer.Duration = 100;
        timer.AddTime(0.25f);

        Time.Scale = 0;
        // These 200 steps count for nothing, because the timer follows the scaled time.
        Step(200);
        Time.Scale = 1;
        Step(74);
        AssertEvents("tick tick");
        Step(200);
        AssertEvents("end");
    }

    [Fact]
    public void A_paused_timer_can_be_resumed_and_a_stopped_one_cannot()
    {
        var timer = Running(1);
        timer.Pause();
        // A paused timer reports itself as finished although it can still be resumed.
        Assert.True(timer.Finished);
        timer.Resume();
        Assert.True(timer.Running);

        timer.Stop();
        timer.Resume();
        Assert.Equal((false, false), (timer.Running, timer.Finished));
    }

    [Fact]
    public void A_timer_text_shows_the_time_left_and_calls_a_listener_given_before_its_start_once()
    {
        var label = new Label(Phrase.Empty, Fonts.Small);
        var text = new TimerUI(label);
        text.SetFinishedCallback(() => Events.Add("end"));
        Scenes.Add(label.With(text));

        text.StartTimer(3.2f);
        Assert.Equal("0:03", label.Shown);
        // 65 steps are about 1.08 seconds, which leaves 2.12 of the 3.2 and shows as 0:02.
        Step(65);
        Assert.Equal("0:02", label.Shown);
        Step(200);
        AssertEvents("end");
    }

    [Fact]
    public void A_delayed_callback_runs_through_a_pause_but_not_after_its_node_was_switched_off()
    {
        using var scope = World.Enter();
        var (kept, hidden) = (Scenes.Add(new Node()), Scenes.Add(new Node()));
        Time.Scale = 0;
        kept.DelayedCallback(1, () => Events.Add("kept"));
        hidden.DelayedCallback(1, () => Events.Add("hidden"));

        // One step in the inactive state is enough to drop the callback for good; switching the
        // node on again does not bring it back.
        hidden.Active = false;
        Step();
        hidden.Active = true;
        // With the step above this makes 59, one short of the second.
        Step(58);
        AssertEvents("");
        Step();
        AssertEvents("kept");
    }

    private static Timer Running(float seconds)
    {
        var timer = Scenes.Add(new Timer { Duration = seconds });
        timer.Run();
        return timer;
    }
}
