namespace Tidymart.Tests.Engine.Timing;

/// <summary>
/// A wait on the outside bears its silence for the bound and no step longer, goes on with the given-up answer, withdraws
/// the call and hands what comes later to the late policy; the player's turn is no silence.
/// </summary>
public sealed class AnswerWaitTests : EngineTest
{
    private const float BoundSeconds = 0.5f;
    private const int BoundSteps = 30;

    private readonly Node m_Owner;
    private readonly TaskCompletionSource<Reply> m_Call = new();
    private CancellationToken m_GiveUp;
    private bool m_IsPlayersTurn;

    public AnswerWaitTests() => m_Owner = Scenes.Keep(new Node());

    [Theory]
    [InlineData(BoundSteps - 1, true, "answer at 29", false)]
    [InlineData(BoundSteps + 5, true, "given up at 30 late answer", true)]
    [InlineData(BoundSteps + 5, false, "given up at 30", true)]
    public void Silence_ends_at_the_bound_and_a_late_answer_meets_the_late_policy(
        int answerStep, bool answers, string events, bool isWithdrawn)
    {
        Begin(new Silence(BoundSeconds));
        Step(answerStep);
        if (answers)
        {
            Answer();
        }

        Step(BoundSteps);
        AssertEvents(events);
        Assert.Equal(isWithdrawn, m_GiveUp.IsCancellationRequested);
    }

    /// <summary>A checkout or a form that the player reads for longer than the bound is the player's time, not silence.</summary>
    [Fact]
    public void The_players_turn_stops_the_bound_however_long_it_lasts()
    {
        Begin(new Silence(BoundSeconds, () => m_IsPlayersTurn));
        Step(BoundSteps - 10);
        m_IsPlayersTurn = true;
        Step(10 * BoundSteps);
        m_IsPlayersTurn = false;
        Answer();

        AssertEvents($"answer at {(11 * BoundSteps) - 10}");
        Assert.False(m_GiveUp.IsCancellationRequested);
    }

    [Fact]
    public void An_owner_that_is_gone_hears_neither_the_give_up_nor_the_late_answer()
    {
        Begin(new Silence(BoundSeconds));
        Step(BoundSteps / 2);
        m_Owner.Destroy();
        Step(BoundSteps);
        Answer();
        Step();

        AssertEvents("");
    }

    /// <summary>Answers as a provider does, inside the step.</summary>
    private void Answer()
    {
        using var scope = World.Enter();
        m_Call.SetResult(new("answer"));
    }

    private void Begin(Silence bound)
    {
        using var scope = World.Enter();
        WaitAsync().Forget();

        async Task WaitAsync()
        {
            var answer = await m_Owner.Wait.ForAnswer(
                giveUp =>
                {
                    m_GiveUp = giveUp;
                    return m_Call.Task;
                },
                bound,
                late: late => Events.Add($"late {late.Text}"));
            Events.Add($"{answer.Text} at {Time.StepCount}");
        }
    }

    private sealed record Reply(string Text) : IOutsideAnswer<Reply>
    {
        public static Reply GivenUp { get; } = new("given up");
    }
}
