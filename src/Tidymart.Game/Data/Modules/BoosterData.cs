using System.Text.Json.Serialization;

namespace Tidymart.Game.Data.Modules;

/// <summary>The uses of each booster that the player has, as saved, each held to what play and purchases can bring.</summary>
public sealed class BoosterData : IHeldRecord
{
    private static readonly DateTime s_NeverUnlimited = new(1945, 2, 9);

    public int hammer;
    public int bonus;
    public int clock;
    public int freeHammer = 1;
    public int freeBonus = 1;
    public int freeClock = 1;

    [JsonInclude]
    [JsonPropertyName(nameof(hammerUnlimited))]
    private DateTime m_HammerUnlimited = s_NeverUnlimited;

    [JsonInclude]
    [JsonPropertyName(nameof(bonusUnlimited))]
    private DateTime m_BonusUnlimited = s_NeverUnlimited;

    [JsonInclude]
    [JsonPropertyName(nameof(clockUnlimited))]
    private DateTime m_ClockUnlimited = s_NeverUnlimited;

    // The ends of unlimited use are held by their rule whenever they are read, on the clock that they are compared with:
    // the trusted one may come after the record has been loaded on the device's.
    [JsonIgnore]
    public DateTime hammerUnlimited
    {
        get => MomentRule.Unlimited.Read(ref m_HammerUnlimited, TimeManager.NowOrDevice);
        set => m_HammerUnlimited = value;
    }

    [JsonIgnore]
    public DateTime bonusUnlimited
    {
        get => MomentRule.Unlimited.Read(ref m_BonusUnlimited, TimeManager.NowOrDevice);
        set => m_BonusUnlimited = value;
    }

    [JsonIgnore]
    public DateTime clockUnlimited
    {
        get => MomentRule.Unlimited.Read(ref m_ClockUnlimited, TimeManager.NowOrDevice);
        set => m_ClockUnlimited = value;
    }

    public bool Hold()
    {
        var now = TimeManager.NowOrDevice;
        return CountRule.Uses.Hold(ref hammer) | CountRule.Uses.Hold(ref bonus) | CountRule.Uses.Hold(ref clock)
            | CountRule.Uses.Hold(ref freeHammer) | CountRule.Uses.Hold(ref freeBonus) | CountRule.Uses.Hold(ref freeClock)
            | MomentRule.Unlimited.Hold(ref m_HammerUnlimited, now) | MomentRule.Unlimited.Hold(ref m_BonusUnlimited, now)
            | MomentRule.Unlimited.Hold(ref m_ClockUnlimited, now);
    }

    /// <summary>The uses owned, free ones apart.</summary>
    public int Amount(BoosterType type) => type switch
    {
        BoosterType.Hammer => hammer,
        BoosterType.Bonus => bonus,
        BoosterType.Clock => clock,
        _ => 0,
    };

    public void Set(BoosterType type, int amount)
    {
        switch (type)
        {
            case BoosterType.Hammer: hammer = amount; break;
            case BoosterType.Bonus: bonus = amount; break;
            case BoosterType.Clock: clock = amount; break;
        }
    }

    /// <summary>
    /// Adds uses or takes them, within what play and purchases can bring; while the booster is unlimited, using it takes none.
    /// </summary>
    public void Add(BoosterType type, int amount)
    {
        if (amount >= 0 || Unlimited(type) <= TimeManager.Instance.Now)
        {
            Set(type, CountRule.Uses.Sum(Amount(type), amount));
        }
    }

    public int TotalAmount() => hammer + bonus + clock;

    /// <summary>Whether a free use is left.</summary>
    public bool Free(BoosterType type) => FreeAmount(type) > 0;

    public int FreeAmount(BoosterType type) => type switch
    {
        BoosterType.Hammer => freeHammer,
        BoosterType.Bonus => freeBonus,
        BoosterType.Clock => freeClock,
        _ => 0,
    };

    public void SetFree(BoosterType type, int amount)
    {
        switch (type)
        {
            case BoosterType.Hammer: freeHammer = amount; break;
            case BoosterType.Bonus: freeBonus = amount; break;
            case BoosterType.Clock: freeClock = amount; break;
        }
    }

    public void AddFree(BoosterType type, int amount) => SetFree(type, CountRule.Uses.Sum(FreeAmount(type), amount));

    /// <summary>When unlimited use ends, by the trusted clock.</summary>
    public DateTime Unlimited(BoosterType type) => type switch
    {
        BoosterType.Hammer => hammerUnlimited,
        BoosterType.Bonus => bonusUnlimited,
        BoosterType.Clock => clockUnlimited,
        _ => Dates.Never,
    };

    public void SetUnlimited(BoosterType type, DateTime end)
    {
        switch (type)
        {
            case BoosterType.Hammer: hammerUnlimited = end; break;
            case BoosterType.Bonus: bonusUnlimited = end; break;
            case BoosterType.Clock: clockUnlimited = end; break;
        }
    }

    public bool IsUnlimited(BoosterType type) => Unlimited(type) >= TimeManager.Instance.Now;

    public void AddUnlimited(BoosterType type, double second) =>
        SetUnlimited(type, Dates.Extend(Unlimited(type), TimeManager.Instance.Now, TimeSpan.FromSeconds(second)));
}
