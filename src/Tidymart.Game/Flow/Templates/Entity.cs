/*
 * Keys the templates: AssetsManager tries each value at launch and names every copy after it, so a
 * new value also needs a maker in EntityTemplates.All.
 */
namespace Tidymart.Game.Flow.Templates;

/// <summary>Everything that play makes copies of.</summary>
public enum Entity
{
    Item,
    NormalShelf,
    MovingShelf,
    OneSlotShelf,
    DropShelf,
    OneSlotMovingShelf,
    FourSlotShelf,
    ExplosionMatchVFX,
    BrokenShelfVFX,
    Star,
    SpecialItem,
    RewardItem,
    ChestRewardItem,
    CongratulationText,
    Hammer,
    Clock,
    Bonus,
    ShufflePortal,
    TransformWand,
    Notice,
    TimeBonusWinStreak,
    PS_NormalShelf,
    PS_FourSlotShelf,
    PS_FiveSlotShelf,
    PS_OneSlotMovingShelf,
    PS_Item,
    PS_Coin,
}
