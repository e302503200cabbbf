using System.Text.Json.Serialization;

namespace Tidymart.Game.Data;

/// <summary>
/// The account record, as saved. Its times are ticks of the device's local time. Every member is a property, and the
/// login is stored from its field in the place of its property, so that the members are stored in the order declared.
/// </summary>
public sealed class UserData : IHeldRecord
{
    private static readonly CountRule s_Versions = new(0, UserDataMgr.CUR_DATA_VERSION);

    [JsonInclude]
    [JsonPropertyName(nameof(lastTimeLogin))]
    private long m_LastTimeLogin;

    public int dataVersion { get; set; } = UserDataMgr.CUR_DATA_VERSION;

    /// <summary>The midnight that began the last login day: a stamp, read by its rule whenever it is read.</summary>
    [JsonIgnore]
    public long lastTimeLogin
    {
        get => MomentRule.Stamp.Read(ref m_LastTimeLogin, DeviceClock.Now);
        set => m_LastTimeLogin = value;
    }

    public int numDayLogin { get; set; }

    /// <summary>The profile's id, from the second run on.</summary>
    public string playerId { get; set; } = "001";

    /// <summary>0 until the first login is counted; it only records when that was, and nothing waits for it.</summary>
    public long createdDate { get; set; }

    /// <summary>The last login is a stamp set at the device's now; the creation only records when that was.</summary>
    public bool Hold()
    {
        var now = DeviceClock.Now;
        var created = createdDate;
        var held = MomentRule.Stamp.Hold(ref m_LastTimeLogin, now) | MomentRule.Record.Hold(ref created, now);
        createdDate = created;
        numDayLogin = CountRule.Days.Held(numDayLogin, ref held);
        dataVersion = s_Versions.Held(dataVersion, ref held);
        return held;
    }
}
