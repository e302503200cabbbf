namespace Tidymart.Engine;

/// <summary>Starts flows that nobody waits for.</summary>
public static class Flows
{
    /// <summary>Lets a flow run on by itself; an exception ends that flow alone and is reported to the world.</summary>
    public static void Forget(this Task flow)
    {
        if (!flow.IsCompletedSuccessfully)
        {
            _ = WatchAsync(flow, World.Current);
        }
    }

    private static async Task WatchAsync(Task flow, World world)
    {
        try
        {
            await flow;
        }
        catch (Exception exception)
        {
            world.Report(exception);
        }
    }
}
