namespace Tidymart.Game.Levels;

/// <summary>What a revive grants and costs.</summary>
/// <param name="Code">What the revive panel knows the offer by.</param>
/// <param name="Seconds">The new time on the clock after a time-out; otherwise added to what is left.</param>
/// <param name="Skill">The skill that is used at once, for free.</param>
/// <param name="Price">In coins.</param>
/// <param name="TakesAd">Whether a rewarded ad may pay instead.</param>
public sealed record ReviveOffer(int Code, bool IsOutOfTime, int Seconds, SkillType? Skill, int Price, bool TakesAd)
{
    /// <summary>From this many triples left, the first time-out's offer includes a hint.</summary>
    private const int TriplesForHint = 8;

    private static readonly ReviveOffer[] s_All =
    [
        new(0, IsOutOfTime: true, 60, null, Price: 1000, TakesAd: true),
        new(1, IsOutOfTime: true, 60, SkillType.Hint, Price: 1000, TakesAd: true),
        new(2, IsOutOfTime: true, 90, SkillType.Shuffle, Price: 1000, TakesAd: false),
        new(3, IsOutOfTime: false, 60, SkillType.Shuffle, Price: 1000, TakesAd: true),
        new(4, IsOutOfTime: false, 60, SkillType.Transform, Price: 1000, TakesAd: true),
        new(5, IsOutOfTime: false, 90, SkillType.Shuffle, Price: 1500, TakesAd: false),
        new(6, IsOutOfTime: false, 90, SkillType.Transform, Price: 1500, TakesAd: false),
    ];

    public static ReviveOffer? ByCode(int code) => s_All.ElementAtOrDefault(code);

    public static ReviveOffer OutOfTime(bool isFirst, int triplesLeft) =>
        s_All[!isFirst ? 2 : triplesLeft >= TriplesForHint ? 1 : 0];

    public static ReviveOffer OutOfSpace(bool isFirst, bool hasFreeSlot) => s_All[(isFirst ? 3 : 5) + (hasFreeSlot ? 1 : 0)];
}
