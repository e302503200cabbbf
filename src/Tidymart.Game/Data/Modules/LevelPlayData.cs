namespace Tidymart.Game.Data.Modules;

/// <summary>The player's progress and hearts, as saved; the hearts are <see cref="LevelManager"/>'s to change.</summary>
public sealed class LevelPlayData
{
    /// <summary>The level to play next; 0 is the tutorial.</summary>
    public int level;
    public int winstreak;
    public int heart = LevelManager.MaxHearts;

    /// <summary>When the next heart is due, by the device's clock.</summary>
    public DateTime heartRefill = Dates.Never;

    /// <summary>When unlimited lives end, by the device's clock.</summary>
    public DateTime heartImmortal = Dates.Never;
}
