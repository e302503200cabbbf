namespace Tidymart.Tests.Platform;

/// <summary>Shows that a call never blocks its thread, by what the call does rather than by how long it takes.</summary>
internal static class Blocking
{
    /// <summary>
    /// Runs the call with an interrupt pending, which ends the first sleep, wait or join that the thread enters.
    /// </summary>
    /// <remarks>
    /// The database driver's retries on a busy file sleep between their tries, so a call that waits for a lock, however
    /// briefly, is caught. Only a wait inside native code would go unseen.
    /// </remarks>
    public static void Never(Action call)
    {
        Thread.CurrentThread.Interrupt();
        var waited = true;
        try
        {
            call();
        }
        catch (ThreadInterruptedException)
        {
        }
        finally
        {
            try
            {
                Thread.Sleep(0);
            }
            catch (ThreadInterruptedException)
            {
                waited = false;
            }
        }

        Assert.False(waited, "The call blocked its thread.");
    }
}
