namespace Tidymart.Game.Home.Rewards;

/// <summary>The ways in which a chest can travel to the middle of the screen.</summary>
public enum MovementCurve
{
    Linear = 0,
    Jump = 1,
    ArcLeft = 2,
}
