using System.Runtime.CompilerServices;

namespace Tidymart.Engine.Timing;

/// <summary>
/// The waits of one owner. When the owner is destroyed or the token is cancelled a wait never completes, so the flow
/// behind it, and any flow that awaits that one, ends silently there. Waits go on while the owner is inactive.
/// </summary>
public readonly struct Waits(Node owner)
{
    private const string UnboundedAnswerText =
        "An answer from outside may never come: wait for it with ForAnswer, which takes its bound and its late policy.";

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

    /// <summary>Waits for somebody else's work, such as another flow, and goes on only if the owner is still there.</summary>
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
    /// Refuses to wait without a bound for an answer from outside the game, which may never come: that is what
    /// <see cref="ForAnswer{T}(Task{T}, Silence, Action{T})"/> is for. The second parameter only sets this apart from
    /// <see cref="For{T}(Task{T})"/>, which an answer would meet otherwise.
    /// </summary>
    [Obsolete(UnboundedAnswerText, error: true)]
    [OverloadResolutionPriority(1)]
    public Task<T> For<T>(Task<T> answer, Silence unbounded = default)
        where T : IOutsideAnswer<T> => throw new NotSupportedException(UnboundedAnswerText);

    /// <summary>
    /// Waits for a call to the outside while it is silent no longer than <paramref name="bound"/> allows, and then goes on with
    /// <see cref="IOutsideAnswer{TSelf}.GivenUp"/>, a failure. The call goes on: the token that it was given is cancelled at
    /// the give-up, so that what can still be withdrawn is, and whatever it answers after that goes to <paramref name="late"/>,
    /// in the step in which it comes, if the owner is still there.
    /// </summary>
    public async Task<T> ForAnswer<T>(Func<CancellationToken, Task<T>> call, Silence bound, Action<T> late)
        where T : IOutsideAnswer<T>
    {
        // A source without a timer holds nothing to release, and the call may read its token long after this returns.
        var giveUp = new CancellationTokenSource();
        var work = call(giveUp.Token);
        if (await IsAnsweredInTime(work, bound))
        {
            return await work;
        }

        giveUp.Cancel();
        LateAsync(work, late).Forget();
        return T.GivenUp;
    }

    /// <inheritdoc cref="ForAnswer{T}(Func{CancellationToken, Task{T}}, Silence, Action{T})"/>
    public Task<T> ForAnswer<T>(Task<T> call, Silence bound, Action<T> late)
        where T : IOutsideAnswer<T> => ForAnswer(_ => call, bound, late);

    /// <summary>Calls an action after a delay. The result can be killed or put on real time.</summary>
    public Tween Call(float seconds, Action action) => new Sequence(owner, isOnOwner: false).Pause(seconds).Call(action);

    /// <summary>Calls an action after <paramref name="first"/> seconds and then at every interval, until it is killed.</summary>
    public Tween Repeat(float first, float interval, Action action) =>
        new Sequence(owner, isOnOwner: false).Call(action).Pause(interval).After(first).Loop();

    private async Task<bool> IsAnsweredInTime(Task work, Silence bound)
    {
        var isPlayersTurn = bound.IsPlayersTurn ?? (static () => false);
        using var stop = new CancellationTokenSource();
        var silence = Task.WhenAny(RealSeconds(bound.Seconds, stop.Token), Until(isPlayersTurn, stop.Token));
        await For(Task.WhenAny(work, silence));
        stop.Cancel();
        if (!work.IsCompleted && isPlayersTurn())
        {
            await For(work);
        }

        return work.IsCompleted;
    }

    private async Task LateAsync<T>(Task<T> work, Action<T> late)
    {
        await For((Task)work);
        late(await work);
    }

    private Task Enqueue(StepPhase phase, Func<bool> isDue, CancellationToken cancel) =>
        owner.World.Scheduler.Enqueue(owner, phase, isDue, cancel);
}
