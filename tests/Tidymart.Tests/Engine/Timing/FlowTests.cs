/*
 * Checks when waits that belong to a node end, and that they end with their owner. Time moves when
 * a test calls Step, with 60 steps to a second. Note starts a flow through Start that awaits one
 * wait and then logs its name, and AssertEvents compares that log and empties it, so each check
 * sees just what happened since the one before.
 */
namespace Tidymart.Tests.Engine.Timing;

public sealed class FlowTests : EngineTest
{
    private readonly Node m_Owner;

    public FlowTests() => m_Owner = Scenes.Keep(new Node());

    [Fact]
    public void A_pause_stops_game_waits_but_not_real_ones()
    {
        Note("game", () => m_Owner.Wait.Seconds(0.5f));
        Note("real", () => m_Owner.Wait.RealSeconds(0.5f));
        Time.Scale = 0;
        Step(30);
        AssertEvents("real");

        Time.Scale = 1;
        // The paused steps counted for nothing, so the full half second is still due: 29 steps are
        // not enough and the 30th ends the wait.
        Step(29);
        AssertEvents("");
        Step();
        AssertEvents("game");
    }

    [Fact]
    public void Nested_flows_go_on_in_the_step_that_frees_them()
    {
        async Task InnerAsync(int steps) => await m_Owner.Wait.Steps(steps);

        Note("ready", () => m_Owner.Wait.Until(() => true));
        AssertEvents("ready");
        Note("all", () => m_Owner.Wait.All(InnerAsync(1), InnerAsync(3)));
        Step(2);
        AssertEvents("");
        Step();
        AssertEvents("all");
    }

    [Fact]
    public void Everything_that_a_node_waits_for_ends_silently_with_it()
    {
        Note("wait", () => m_Owner.Wait.Seconds(0.1f));
        Note("tween", () => m_Owner.ScaleTo(2, 0.1f).Done);
        // The inner wait belongs to the world and outlives the node, yet the node's own wait
        // around it must stay silent.
        Note("answer", () => m_Owner.Wait.For(World.Wait.Seconds(0.1f)));
        m_Owner.Wait.Repeat(0.1f, 0.1f, () => Events.Add("repeat"));
        m_Owner.Destroy();
        Step(30);
        AssertEvents("");
    }

    [Fact]
    public void A_repeating_call_keeps_its_beat_and_outlives_the_owners_tweens()
    {
        var calls = new List<long>();
        // First call after 0.5 seconds, step 30, then one each 60 steps: 90 and 150. The next
        // would be due at 210, past the 160 steps run.
        m_Owner.Wait.Repeat(0.5f, 1, () => calls.Add(Time.StepCount));
        m_Owner.KillTweens();
        Step(160);
        Assert.Equal([30, 90, 150], calls);
    }

    [Fact]
    public void An_exception_ends_only_its_own_flow()
    {
        async Task FailAsync()
        {
            await m_Owner.Wait.NextStep();
            throw new InvalidOperationException("broken");
        }

        Start(FailAsync);
        Note("other", () => m_Owner.Wait.NextStep());
        Step();
        AssertEvents("other");
        Assert.Equal("broken", Assert.Single(Faults).Message);
        Faults.Clear();
    }

    private void Note(string name, Func<Task> wait) => Start(async () =>
    {
        await wait();
        Events.Add(name);
    });

    /// <summary>
    /// The test runner swaps the synchronisation context after the constructor, so a flow enters the world anew.
    /// </summary>
    private void Start(Func<Task> flow)
    {
        using var scope = World.Enter();
        flow().Forget();
    }
}
