namespace Tidymart.Game.Data;

/// <summary>The account record, as saved. Its times are ticks of the device's local time.</summary>
public sealed class UserData : IHeldRecord
{
    public int dataVersion = UserDataMgr.CUR_DATA_VERSION;

    /// <summary>The midnight that began the last login day.</summary>
    public long lastTimeLogin;
    public int numDayLogin;

    /// <summary>The profile's id, from the second run on.</summary>
    public string playerId = "001";

    /// <summary>0 until the first login is counted.</summary>
    public long createdDate;

    private static readonly CountRule s_Versions = new(0, UserDataMgr.CUR_DATA_VERSION);

    /// <summary>The last login is a stamp set at the device's now; the creation only records when that was.</summary>
    public bool Hold()
    {
        var now = DeviceClock.Now;
        return MomentRule.Stamp.Hold(ref lastTimeLogin, now) | MomentRule.Record.Hold(ref createdDate, now)
            | CountRule.Days.Hold(ref numDayLogin) | s_Versions.Hold(ref dataVersion);
    }
}
