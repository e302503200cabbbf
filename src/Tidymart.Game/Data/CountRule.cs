namespace Tidymart.Game.Data;

/// <summary>
/// The rule of a kind of saved count: the bounds that the game's own writes keep it within. A count beyond them, from a
/// save edited by hand or from a cloud document, is held to them when read, before any sum can wrap it round.
/// </summary>
public sealed class CountRule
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

    private readonly int m_Least;
    private readonly Func<int> m_Most;
    private readonly int? m_Beyond;

    // In ascending order; empty where every count between the bounds is one that the game writes.
    private readonly int[] m_Steps;

    /// <param name="beyond">
    /// What a count above the most becomes, where the game's rule says; the most itself if not given.
    /// </param>
    public CountRule(int least, int most, int? beyond = null)
        : this(least, () => most, beyond, [])
    {
    }

    private CountRule(int least, Func<int> most, int? beyond, int[] steps) =>
        (m_Least, m_Most, m_Beyond, m_Steps) = (least, most, beyond, steps);

    /// <summary>
    /// A count of things done that is held to how many have been done, read at the time of reading, since that changes
    /// as the game goes on: wins waiting for a chest are no more than the wins there have been.
    /// </summary>
    public static CountRule UpTo(Func<int> most) => new(0, most, null, []);

    /// <summary>
    /// A count that the game sets only to one of some steps, as a target on a ladder. Another is held to the step at or
    /// below it, or to the first.
    /// </summary>
    public static CountRule OneOf(params int[] steps)
    {
        int[] ladder = [.. steps.Order()];
        return new(ladder[0], () => ladder[^1], null, ladder);
    }

    public bool Allows(int count) => Held(count) == count;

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

    private int Held(long count)
    {
        var most = Math.Max(m_Least, m_Most());
        var held = count > most ? m_Beyond ?? most : (int)Math.Max(count, m_Least);
        return m_Steps.Length == 0 ? held : m_Steps.LastOrDefault(step => step <= held, m_Steps[0]);
    }
}
