namespace Tidymart.Game.Home.Rewards;

/// <summary>The kinds of thing that features and events pay. The numbers are saved.</summary>
public enum TypeGameReward
{
    Gold = 0,
    Skill_Hint = 1,
    Skill_TimeStop = 2,
    Skill_Shuffle = 3,
    Skill_Transform = 4,
    Booster_Hammer = 5,
    Booster_Bonus = 6,
    Booster_Clock = 7,

    /// <summary>Hearts when counted, unlimited lives when timed.</summary>
    InfinityLives = 8,

    /// <summary>Only shown; it grants nothing.</summary>
    DoubleReward = 9,

    /// <summary>Grants nothing by itself: whoever pays a chest opens one with a list of its own.</summary>
    Chest = 10,
}
