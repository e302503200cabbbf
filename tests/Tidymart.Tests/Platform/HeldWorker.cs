using System.Collections.Concurrent;

namespace Tidymart.Tests.Platform;

/// <summary>A worker that begins nothing until it is let go, as a large file or a slow disk keeps work from ending.</summary>
internal sealed class HeldWorker : TaskScheduler, IDisposable
{
    private readonly BlockingCollection<Task> m_Queued = [];
    private readonly ManualResetEventSlim m_LetGo = new();
    private int m_Given;
    private int m_Done;

    public HeldWorker() => new Thread(Work) { IsBackground = true }.Start();

    /// <summary>The pieces of work that have ended.</summary>
    public int Done => Volatile.Read(ref m_Done);

    /// <summary>The pieces of work given and not yet ended.</summary>
    public int Waiting => Volatile.Read(ref m_Given) - Done;

    public void LetGo() => m_LetGo.Set();

    public void Dispose()
    {
        m_LetGo.Set();
        m_Queued.CompleteAdding();
    }

    protected override void QueueTask(Task task)
    {
        Interlocked.Increment(ref m_Given);
        m_Queued.Add(task);
    }

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

    protected override IEnumerable<Task> GetScheduledTasks() => [.. m_Queued];

    private void Work()
    {
        foreach (var task in m_Queued.GetConsumingEnumerable())
        {
            m_LetGo.Wait();
            TryExecuteTask(task);
            Interlocked.Increment(ref m_Done);
        }
    }
}
