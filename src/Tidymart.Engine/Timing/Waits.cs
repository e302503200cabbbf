namespace Tidymart.Engine.Timing;

/// <summary>
/// The waits of one owner. When the owner is destroyed or the token is cancelled a wait never completes, so the flow
/// behind it, and any flow that awaits that one, ends silently there. Waits go on while the owner is inactive.
/// </summary>
public readonly struct Waits(Node owner)
{
    /// <summary>Waits on game time, and at least until the next step.</summary>
    public Task Seconds(float seconds, CancellationToken cancel = default)
    {
        var clock = owner.World.Clock;
        var (step, end) = (clock.StepCount, clock.GameSeconds + seconds - StepClock.Tolerance);
        return Enqueue(StepPhase.Update, () => clock.StepCount > step && clock.GameSeconds >= end, cancel);
    }

    /// <summary>Waits on real time, which no pause stops.</summary>
    public Task RealSeconds(float seconds, CancellationToken cancel = default) =>
        Steps((int)Math.Ceiling((seconds - StepClock.Tolerance) * Time.StepsPerSecond), cancel);

    public Task NextStep(CancellationToken cancel = default) => Steps(1, cancel);

    public Task Steps(int count, CancellationToken cancel = default)
    {
        var clock = owner.World.Clock;
        var end = clock.StepCount + Math.Max(count, 1);
        return Enqueue(StepPhase.Update, () => clock.StepCount >= end, cancel);
    }

    /// <summary>Waits until this step's updates and tweens have run; from the end of one step, for the end of the next.</summary>
    public Task EndOfStep(CancellationToken cancel = default) => Enqueue(StepPhase.End, static () => true, cancel);

    /// <summary>Tests a condition once per step, and goes on at once when it already holds.</summary>
    public Task Until(Func<bool> condition, CancellationToken cancel = default) =>
        condition() ? Task.CompletedTask : Enqueue(StepPhase.Update, condition, cancel);

    public Task All(params IEnumerable<Task> flows) => For(Task.WhenAll(flows));

    /// <summary>Waits for somebody else's work, such as a service's answer, and goes on only if the owner is still there.</summary>
    public async Task For(Task work)
    {
        await work;
        if (owner.IsDestroyed)
        {
            await new TaskCompletionSource().Task;
        }
    }

    /// <inheritdoc cref="For(Task)"/>
    public async Task<T> For<T>(Task<T> work)
    {
        await For((Task)work);
        return await work;
    }

    /// <summary>
    /// Waits for somebody else's work no longer than <paramref name="giveUpSeconds"/> of real time, which no pause stops, and
    /// answers whether it ended in time. Work that is given up on goes on: whoever began it decides what its late end may do.
    /// </summary>
    public async Task<bool> For(Task work, float giveUpSeconds)
    {
        using var bound = new CancellationTokenSource();
        await For(Task.WhenAny(work, RealSeconds(giveUpSeconds, bound.Token)));
        bound.Cancel();
        return work.IsCompleted;
    }

    /// <summary>Calls an action after a delay. The result can be killed or put on real time.</summary>
    public Tween Call(float seconds, Action action) => new Sequence(owner, isOnOwner: false).Pause(seconds).Call(action);

    /// <summary>Calls an action after <paramref name="first"/> seconds and then at every interval, until it is killed.</summary>
    public Tween Repeat(float first, float interval, Action action) =>
        new Sequence(owner, isOnOwner: false).Call(action).Pause(interval).After(first).Loop();

    private Task Enqueue(StepPhase phase, Func<bool> isDue, CancellationToken cancel) =>
        owner.World.Scheduler.Enqueue(owner, phase, isDue, cancel);
}
