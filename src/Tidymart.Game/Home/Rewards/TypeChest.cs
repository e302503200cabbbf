namespace Tidymart.Game.Home.Rewards;

/// <summary>The looks of the chest on the <see cref="GameRewardPanel"/>.</summary>
public enum TypeChest
{
    DefaultChest = 0,
    PurpleChest = 1,
    RedChest = 2,
    BlueBox = 3,
    RedBox = 4,
    GreenBox = 5,
    YellowBox = 6,
    PinkBox = 7,
    SRChest1 = 8,
    SRChest2 = 9,
    SRChest3 = 10,
}
