namespace Tidymart.Game.Flow;

/// <summary>Where the last scene switch took the player. The tutorial, which the intro loads, counts as home.</summary>
public enum Placement
{
    Home = 0,
    InGame = 1,
}
