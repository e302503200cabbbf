namespace Tidymart.Game.Data;

/// <summary>
/// The rule of a kind of saved count: the bounds that the game's own writes keep it within. A count beyond them, from a
/// save edited by hand or from a cloud document, is held to them when read, before any sum can wrap it round.
/// </summary>
/// <param name="beyond">What a count above the most becomes, where the game's rule says; the most itself if not given.</param>
public sealed class CountRule(int least, int most, int? beyond = null)
{
    /// <summary>More coins than play and purchases bring together, the most that a cloud document may bring.</summary>
    public static readonly CountRule Coins = new(0, 100_000_000);

    /// <summary>What the game's own writes keep a balance within: spending stops at nothing, gains at the largest int.</summary>
    public static readonly CountRule Balance = new(0, int.MaxValue);

    /// <summary>More owned or free uses of one booster or skill than play and purchases bring together.</summary>
    public static readonly CountRule Uses = new(0, 100_000);

    /// <summary>Days of play, one a day: more than a century of them.</summary>
    public static readonly CountRule Days = new(0, 40_000);

    /// <summary>Stars, by the game's own rule: more than anybody can have earned are taken back to a modest number.</summary>
    public static readonly CountRule Stars = new(0, Cloud.StarRule.MostStars, Cloud.StarRule.StarsInstead);

    public static readonly CountRule Hearts = new(0, LevelManager.MaxHearts);

    public static readonly CountRule Levels = new(0, GameData.MostLevels);

    public static readonly CountRule PiggyCoins = new(0, Counters.PiggyBank.MaxCoins);

    public bool Allows(int count) => count >= least && count <= most;

    public int Held(int count) => Held((long)count);

    /// <summary>A sum onto a count, held to the bounds rather than wrapped round beyond them.</summary>
    public int Sum(int count, int amount) => Held((long)count + amount);

    /// <summary>A count held to the bounds, noting in <paramref name="isHeld"/> whether it had to be.</summary>
    public int Held(int count, ref bool isHeld)
    {
        var held = Held(count);
        isHeld |= held != count;
        return held;
    }

    /// <summary>Holds a saved count in place, and tells whether it had to.</summary>
    public bool Hold(ref int count)
    {
        var held = Held(count);
        (var changed, count) = (held != count, held);
        return changed;
    }

    private int Held(long count) => count > most ? beyond ?? most : (int)Math.Max(count, least);
}
