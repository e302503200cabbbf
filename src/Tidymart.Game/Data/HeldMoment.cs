namespace Tidymart.Game.Data;

/// <summary>
/// A moment that a feature keeps in memory and compares with its clock, read by the rule of its kind of moment each time
/// it is read, as a saved moment is when loaded. A clock set back while the game runs then finds it no further ahead than
/// its rule allows, and not a year away for the rest of the session.
/// </summary>
public sealed class HeldMoment(MomentRule rule, Func<DateTime> clock)
{
    private DateTime m_Value = Dates.Never;

    /// <summary>A stamp of the device's clock, <see cref="Dates.Never"/> until it is first set.</summary>
    public static HeldMoment DeviceStamp() => new(MomentRule.Stamp, () => DeviceClock.Now);

    public DateTime Value
    {
        get => rule.Read(ref m_Value, clock());
        set => m_Value = value;
    }
}
