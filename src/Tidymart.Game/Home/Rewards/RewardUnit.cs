namespace Tidymart.Game.Home.Rewards;

/// <summary>What the amount of a reward counts.</summary>
public enum RewardUnit
{
    Quantity = 0,

    /// <summary>Minutes.</summary>
    Time = 1,
}
