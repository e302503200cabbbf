namespace Tidymart.Game.Features.Quests;

/// <summary>What a daily quest counts. The numbers are saved.</summary>
public enum TypeQuest
{
    /// <summary>The kind of an empty slot.</summary>
    TypeDefault = 0,
    ObtainGold = 1,
    UseBooster = 2,
    UseSkill = 3,
    DailyLogin = 4,
    WatchAds = 5,

    /// <summary>Skills and boosters alike.</summary>
    UseItem = 6,
    StartLevel = 7,

    /// <summary>Levels won, whether in a row or not.</summary>
    WinStreak = 8,

    /// <summary>Special goods collected in won levels.</summary>
    CollectGood = 9,
    CollectStar = 10,
    WinHardLevel = 11,

    /// <summary>Goods cleared, three to a match.</summary>
    MatchItem = 12,
    RewardFromChest = 13,
}
