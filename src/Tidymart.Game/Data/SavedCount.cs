namespace Tidymart.Game.Data;

/// <summary>
/// A kind of saved count and the bounds that the game's own writes keep it within. A count beyond them, from a save
/// edited by hand or from a cloud document, is held to them when read, before any sum can wrap it round.
/// </summary>
public sealed class SavedCount(int least, int most)
{
    /// <summary>More coins than play and purchases bring together, the most that a cloud document may bring.</summary>
    public static readonly SavedCount Coins = new(0, 100_000_000);

    /// <summary>What the game's own writes keep a balance within: spending stops at nothing, gains at the largest int.</summary>
    public static readonly SavedCount Balance = new(0, int.MaxValue);

    /// <summary>More owned or free uses of one booster or skill than play and purchases bring together.</summary>
    public static readonly SavedCount Uses = new(0, 100_000);

    public static readonly SavedCount Hearts = new(0, LevelManager.MaxHearts);

    public static readonly SavedCount Levels = new(0, GameData.MostLevels);

    public static readonly SavedCount PiggyCoins = new(0, Counters.PiggyBank.MaxCoins);

    public bool Allows(int count) => count >= least && count <= most;

    public int Held(int count) => Math.Clamp(count, least, most);

    /// <summary>Holds a saved count in place, and tells whether it had to.</summary>
    public bool Hold(ref int count)
    {
        var held = Held(count);
        (var changed, count) = (held != count, held);
        return changed;
    }
}
