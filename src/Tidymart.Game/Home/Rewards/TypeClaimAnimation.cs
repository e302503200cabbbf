namespace Tidymart.Game.Home.Rewards;

/// <summary>How the contents of a chest leave the screen once they are claimed.</summary>
public enum TypeClaimAnimation
{
    MoveToDestination = 0,
    JustScaleZero = 1,
}
