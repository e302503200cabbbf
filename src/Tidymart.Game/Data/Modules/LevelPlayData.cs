using System.Text.Json.Serialization;

namespace Tidymart.Game.Data.Modules;

/// <summary>The player's progress and hearts, as saved; the hearts are <see cref="LevelManager"/>'s to change.</summary>
public sealed class LevelPlayData : IHeldRecord
{
    /// <summary>The level to play next; 0 is the tutorial.</summary>
    public int level;
    public int winstreak;
    public int heart = LevelManager.MaxHearts;

    [JsonInclude]
    [JsonPropertyName(nameof(heartRefill))]
    private DateTime m_HeartRefill = Dates.Never;

    [JsonInclude]
    [JsonPropertyName(nameof(heartImmortal))]
    private DateTime m_HeartImmortal = Dates.Never;

    /// <summary>The next heart is due at most one refill ahead.</summary>
    public static MomentRule Refill { get; } = new(TimeSpan.FromMinutes(LevelManager.RefillMinutes));

    /// <summary>When the next heart is due, by the device's clock, held by its rule whenever it is read.</summary>
    [JsonIgnore]
    public DateTime heartRefill
    {
        get => Refill.Read(ref m_HeartRefill, DeviceClock.Now);
        set => m_HeartRefill = value;
    }

    /// <summary>When unlimited lives end, by the device's clock, held by its rule whenever it is read.</summary>
    [JsonIgnore]
    public DateTime heartImmortal
    {
        get => MomentRule.Unlimited.Read(ref m_HeartImmortal, DeviceClock.Now);
        set => m_HeartImmortal = value;
    }

    /// <summary>
    /// The rule of the streak, wherever it comes from: every won level adds one to the streak, and one to the level, so
    /// that no streak is longer than the levels won.
    /// </summary>
    public static CountRule Streak(int level) => new(0, level);

    public bool Hold()
    {
        var now = DeviceClock.Now;
        return CountRule.Levels.Hold(ref level) | Streak(level).Hold(ref winstreak) | CountRule.Hearts.Hold(ref heart)
            | Refill.Hold(ref m_HeartRefill, now) | MomentRule.Unlimited.Hold(ref m_HeartImmortal, now);
    }
}
