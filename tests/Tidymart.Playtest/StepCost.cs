using System.Diagnostics;

namespace Tidymart.Playtest;

/// <summary>The time that one step took and what it allocated on its thread.</summary>
public readonly record struct StepCost(TimeSpan Time, long Bytes)
{
    public static StepCost Of(Action step)
    {
        var (started, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        step();
        return new StepCost(Stopwatch.GetElapsedTime(started), GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    public static StepCost operator +(StepCost a, StepCost b) => new(a.Time + b.Time, a.Bytes + b.Bytes);

    public static StepCost operator -(StepCost a, StepCost b) => new(a.Time - b.Time, a.Bytes - b.Bytes);
}
