/*
 * Checks that tweens end on their exact target in a whole number of fixed steps, and what happens
 * when they overlap, pause, are killed or are chained. Tweens are started on one kept node, Step
 * moves time on at 60 steps a second, and Then callbacks write to the Events log that AssertEvents
 * compares and empties.
 */
namespace Tidymart.Tests.Engine.Tweening;

public sealed class TweenTests : EngineTest
{
    private readonly Node m_Node;

    public TweenTests() => m_Node = Scenes.Keep(new Node());

    /// <summary>
    /// A duration is rounded up to whole steps, with one as the least: 0.33 seconds is 19.8 steps
    /// and takes 20, and 0 takes 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.25f, 15)]
    [InlineData(0.33f, 20)]
    public void A_tween_lands_exactly_and_completes_even_on_an_inactive_node(float seconds, int steps)
    {
        m_Node.Hidden().SlideTo(new Vector2(0.3f, 7), seconds).Eased(Ease.OutElastic).Then(() => Events.Add("done"));
        Step(steps - 1);
        AssertEvents("");
        Step();
        AssertEvents("done");
        Assert.Equal(new Vector2(0.3f, 7), m_Node.Offset);
    }

    [Fact]
    public void The_later_of_two_tweens_wins_and_the_earlier_still_completes()
    {
        m_Node.ScaleTo(5, 1).Then(() => Events.Add("earlier"));
        Step(10);
        // Ends at step 16, long before the first tween is due at step 60. From here on the first
        // one may no longer write the scale, but it still reports its end.
        m_Node.ScaleTo(2, 0.1f);
        Step(60);
        Assert.Equal(new Vector2(2), m_Node.Scale);
        AssertEvents("earlier");
    }

    [Fact]
    public void Punches_cut_short_leave_the_scale_as_it_was()
    {
        for (var i = 0; i < 5; i++)
        {
            // Each punch lasts 30 steps but is overtaken after 4, in mid-swing. Taking that
            // swollen scale as the new rest value would let the scale drift.
            m_Node.Punch(0.5f, 0.5f);
            Step(4);
        }

        m_Node.KillTweens();
        Assert.Equal(Vector2.One, m_Node.Scale);
    }

    [Fact]
    public void In_a_pause_only_real_time_tweens_play_and_a_killed_one_never_completes()
    {
        var other = Scenes.Keep(new Node());
        Time.Scale = 0;
        m_Node.JumpTo(new Vector2(4, 0), 2, 0.5f).RealTime().Then(() => Events.Add("jumped"));
        other.Shake(new Vector2(1), 0.5f).RealTime();
        other.FadeTo(0, 0.5f).Then(() => Events.Add("faded"));
        var killed = m_Node.ScaleTo(3, 0.5f).RealTime().Then(() => Events.Add("killed"));
        Step(15);
        // Step 15 of 30 is the top of the jump, whose height is 2.
        Assert.True(m_Node.Position.Y > 1.5f);
        killed.Kill();
        Step(30);

        AssertEvents("jumped");
        Assert.Equal((new Vector2(4, 0), Vector2.Zero, 1f), (m_Node.Position, other.Offset, other.Alpha));
        Assert.False(killed.IsPlaying || killed.Done.IsCompleted);
    }

    [Fact]
    public void A_sequence_joins_calls_and_loops()
    {
        // The joined fade runs beside the slide, so a round lasts 0.2 seconds, 12 steps, and the
        // call waits for the longer of the two. Loop(2) means two rounds in all, hence 12 and 24.
        new Sequence(m_Node)
            .Append(m_Node.SlideXTo(6, 0.1f))
            .Join(m_Node.FadeTo(0, 0.2f))
            .Call(() => Events.Add($"{Time.StepCount}:{m_Node.Offset.X},{m_Node.Alpha}"))
            .Loop(2)
            .Then(() => Events.Add("done"));
        Step(60);
        AssertEvents("12:6,0 24:6,0 done");
    }

    [Fact]
    public void A_path_passes_through_its_waypoints()
    {
        // Both legs are 5 long, so at linear speed half the time ends exactly on the middle point.
        m_Node.FollowPath([new(3, 4), new(6, 0)], 1).Eased(Ease.Linear);
        Step(30);
        AssertNear(new Vector2(3, 4), m_Node.Position);
        Step(30);
        Assert.Equal(new Vector2(6, 0), m_Node.Position);
    }

    [Fact]
    public void Effect_steps_can_be_retimed_switched_and_stopped()
    {
        var effects = new EffectSequence(m_Node)
        {
            Effect.Call(() => Events.Add("start")),
            Effect.Pause(1).Labelled("Delay"),
            Effect.Play(0.1f, seconds => m_Node.FadeTo(0, seconds)),
            Effect.Loop().Labelled("Looper"),
        };
        effects.Completed += () => Events.Add("done");
        effects["Delay"].Seconds = 0.1f;
        effects.Play();
        Assert.Equal((true, 0.2f), (effects.IsPlaying, effects.TotalSeconds));
        // One round takes 12 steps, so step 13 is already in the second; switching the loop off
        // then lets that round finish and complete.
        Step(13);
        effects["Looper"].Active = false;
        Step(30);
        AssertEvents("start start done");

        effects.Play();
        effects.Stop();
        Step(30);
        AssertEvents("start");
    }
}
