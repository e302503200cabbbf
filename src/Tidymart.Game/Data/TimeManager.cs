using Tidymart.Game.Core;
using Tidymart.Game.Events;
using Tidymart.Game.Features.Quests;

namespace Tidymart.Game.Data;

/// <summary>The trusted clock: set once per launch from the web, and deaf to the device's clock from then on.</summary>
public sealed class TimeManager : SceneSingleton<TimeManager>
{
    private DateTime m_StartTime;
    private TimeSpan m_Deviation;

    /// <summary>The time in the device's time zone, in steps of a second; meaningless until <see cref="IsReady"/>.</summary>
    public DateTime Now => Dates.Shift(Dates.Shift(m_StartTime, m_Deviation), WholeUptime);

    public bool IsReady { get; private set; }

    /// <summary>The trusted time once the web has answered, and before that the device's, on which it falls back.</summary>
    public static DateTime NowOrDevice => InstanceOrNull is { IsReady: true } clock ? clock.Now : DeviceClock.Now;

    private static TimeSpan WholeUptime => TimeSpan.FromSeconds((long)DeviceClock.Uptime.TotalSeconds);

    protected override void OnStart() => SetAsync().Forget();

    private async Task SetAsync()
    {
        var utc = await Wait.For(TimeFetcher.FetchUTCTimeAsync(this));
        m_StartTime = Dates.Shift(DeviceClock.Now, -WholeUptime);
        m_Deviation = utc - DeviceClock.UtcNow;
        IsReady = true;
        DailyQuestManager.InstanceOrNull?.DelayStart();
        if (GameEventManager.HasInstance)
        {
            GameEventManager.Instance.DelayStart();
        }
    }
}
