/*
 * Flows wait here as tasks, in one list per step phase. Enqueue appends a waiter and hands out its
 * task; Resume tests that phase's waiters in order and completes those that are due. Continuations
 * may run inside that completion and enqueue again.
 */
namespace Tidymart.Engine.Timing;

/// <summary>Keeps the waiting flows and resumes them in the order in which they began to wait.</summary>
internal sealed class Scheduler(World world)
{
    private readonly List<Waiter> m_AfterUpdate = [];
    private readonly List<Waiter> m_AtEnd = [];

    public Task Enqueue(Node owner, StepPhase phase, Func<bool> isDue, CancellationToken cancel)
    {
        var waiter = new Waiter(owner, isDue, new TaskCompletionSource(), cancel);
        WaitersOf(phase).Add(waiter);
        return waiter.Completion.Task;
    }

    public void Resume(StepPhase phase)
    {
        var waiters = WaitersOf(phase);
        // Fixed before the loop, so a wait begun during this pass is first tested in the next.
        var count = waiters.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var waiter = waiters[i];
            if (!TryEnd(waiter))
            {
                waiters[kept++] = waiter;
            }
        }

        // With A, B, C where B ends and enqueues D, this removes one entry at index 2, leaving A,
        // C, D.
        waiters.RemoveRange(kept, count - kept);
    }

    private List<Waiter> WaitersOf(StepPhase phase) => phase == StepPhase.Update ? m_AfterUpdate : m_AtEnd;

    private bool TryEnd(in Waiter waiter)
    {
        if (waiter.Owner.IsDestroyed || waiter.Cancel.IsCancellationRequested)
        {
            // Dropped without completing its task, so the awaiting flow never goes on.
            return true;
        }

        try
        {
            return waiter.IsDue() && waiter.Completion.TrySetResult();
        }
        catch (Exception exception)
        {
            world.Report(exception);
            return true;
        }
    }

    private readonly record struct Waiter(
        Node Owner,
        Func<bool> IsDue,
        TaskCompletionSource Completion,
        CancellationToken Cancel);
}
