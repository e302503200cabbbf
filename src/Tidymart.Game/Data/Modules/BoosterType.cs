namespace Tidymart.Game.Data.Modules;

/// <summary>The helps that are chosen before a level.</summary>
public enum BoosterType
{
    Hammer,
    Bonus,
    Clock,
}
