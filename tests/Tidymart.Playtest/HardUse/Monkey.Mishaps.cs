/*
 * Upsets the running game from outside its controls: CauseMishap rolls for one upset and performs
 * it at once, through the playthrough, its clock or the provider switches. Each upset goes into
 * the diary before it takes effect, so a failure it sets off has its cause on record. The draws
 * come from the run's shared m_Random, so adding or reordering one changes all that a seed does
 * afterwards.
 */
using Tidymart.Game.Flow;
using Tidymart.Game.Levels;
using Tidymart.Platform;
using Tidymart.Platform.Devices;

namespace Tidymart.Playtest.HardUse;

// What the device and the outside world do to the game.
internal sealed partial class Monkey
{
    private const float LastSeconds = 3;

    private static readonly TimeSpan s_LongestAbsence = TimeSpan.FromDays(9);

    /// <summary>The providers that are called all through play, and so are worth breaking most often.</summary>
    private static readonly Provider[] s_BusyProviders =
    [
        Provider.SaveWrite, Provider.CloudWrite, Provider.CloudQuery, Provider.CloudCount, Provider.Purchase,
        Provider.InterstitialLoad, Provider.InterstitialShow, Provider.RewardedLoad, Provider.RewardedShow,
    ];

    private Switchboard Switches => m_Game.Platform.Switches;

    private void CauseMishap()
    {
        var time = m_Random.SpanUpTo(s_LongestAbsence);
        // Arms are tried from the top, so a roll under 30 that fails the first guard falls through
        // to the later bounds. Roll 5 in a level runs down the clock half the time and otherwise
        // restarts; outside a level it restarts.
        Action mishap = m_Random.Next(100) switch
        {
            < 30 when m_Game.Scene == SceneId.InGame && m_Random.OneIn(2) => RunDownTheClock,
            < 8 => () => m_Game.Restart(Noted("restart after", time), MonkeySetups.Device(m_Random)),
            < 14 => () => m_Game.RestartAfterPowerCut(Noted("cut the power for", time), MonkeySetups.Device(m_Random)),
            < 32 => () => m_Game.PauseFor(Noted("pause for", time)),
            < 40 => () => m_Game.PressAt(Aim("press")).PauseFor(Noted("and pause for", time)).Release(),
            < 50 => () => m_Game.Skip(Noted("freeze for", time)),
            < 60 => () => m_Game.Clock.UtcNow += Noted("move the clock by", m_Random.OneIn(2) ? time : -time),
            < 80 => BreakProvider,
            < 86 => Disconnect,
            _ => RepairAll,
        };
        mishap();
    }

    private TimeSpan Noted(string deed, TimeSpan time)
    {
        Note($"{deed} {time:g}");
        return time;
    }

    /// <summary>Brings the loss down on whatever the monkey does next.</summary>
    private void RunDownTheClock()
    {
        Note("run down the clock");
        // Without a level the right side is not evaluated either, so no number is drawn. A draw of
        // 0.5 leaves 1.5 seconds.
        Level.InstanceOrNull?.GameHandle.TimeLeft = m_Random.NextSingle() * LastSeconds;
    }

    /// <summary>
    /// A trouble that does not fail leaves an earlier failure in force, since only RepairAll calls
    /// Succeed.
    /// </summary>
    private void BreakProvider()
    {
        var provider = m_Random.Pick(m_Random.OneIn(3) ? Enum.GetValues<Provider>() : s_BusyProviders);
        var trouble = MonkeySetups.Trouble(m_Random);
        Note($"{provider}: {trouble}");
        Switches.Delay(provider, trouble.DelaySeconds);
        if (trouble.Fails)
        {
            Switches.Fail(provider);
        }
    }

    /// <summary>
    /// Fiddle can cause further mishaps, even another Disconnect, but at 6 in 100 of one step in 25
    /// the nesting stays shallow.
    /// </summary>
    private void Disconnect()
    {
        Note("lose the connection");
        Switches.Reachability = Reachability.NotReachable;
        Fiddle();
        Note("regain the connection");
        Switches.Reachability = Reachability.LocalNetwork;
    }

    private void RepairAll()
    {
        Note("repair all providers");
        Array.ForEach(Enum.GetValues<Provider>(), Switches.Succeed);
    }
}
