namespace Tidymart.Game.Home;

/// <summary>The features that have a button on the home screen; save keys are formed from these names.</summary>
public enum HomeFeatureType
{
    NoAdsPack,
    StarterPack,
    PiggyBank,
    Spin,
    TrainingDeal,
    LimitedPack,
    SurprisePack,
    MysteryPack,
    StarRush,
    DailyQuest,
    TreasureHunt,
    ToyRace,
    StarChest,
    BattlePass,
}
