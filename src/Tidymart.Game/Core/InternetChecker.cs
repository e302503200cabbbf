/*
 * Runs a timer whose mini action reads the platform's reachability, while CheckInternet answers
 * the same question on demand. The timer is wired in OnInit, started in OnStart, and can be paused
 * and resumed.
 */
using Tidymart.Platform;
using Tidymart.Platform.Devices;

namespace Tidymart.Game.Core;

/// <summary>Asks every few seconds how the device reaches the internet.</summary>
public sealed class InternetChecker : Singleton<InternetChecker>
{
    /// <summary>
    /// The length of one timer run, not the time between checks.
    /// </summary>
    private const int TIMER_DURATION = 600;
    private const float CheckSeconds = 5;

    private readonly Timer m_Timer = new();

    public Reachability CheckInternet() => PlatformServices.Current.Device.Reachability;

    public Reachability TryAgain() => CheckInternet();

    public void ResetTimer()
    {
        m_Timer.Duration = TIMER_DURATION;
        m_Timer.Run();
    }

    public void PauseTimer() => m_Timer.Pause();

    public void ResumeTimer() => m_Timer.Resume();

    protected override void OnInit()
    {
        Add(m_Timer);
        m_Timer.SetMiniAction(() => CheckInternet(), CheckSeconds);
        // Restarts the timer whenever it runs out, so that the checks do not end with the first
        // run.
        m_Timer.AddTimerFinishedListener(ResetTimer);
    }

    protected override void OnStart() => ResetTimer();
}
