namespace Tidymart.Game.Data;

/// <summary>
/// The rule of a kind of saved moment: how far ahead of its clock the game sets it. One that lies further ahead was set
/// before the clock went back, or by a clock far ahead: it is not due, and is held to its period from now, so that it
/// comes due one period later rather than at once or never.
/// </summary>
public sealed class MomentRule
{
    /// <summary>A start or a stamp, which the game sets at its clock's now and never ahead; one ahead is held to now.</summary>
    public static readonly MomentRule Stamp = new(TimeSpan.Zero);

    /// <summary>A moment that only records when something happened and that nothing waits for: held only to a date.</summary>
    public static readonly MomentRule Record = new(TimeSpan.Zero, TimeSpan.MaxValue);

    /// <summary>
    /// The end of unlimited lives or of a booster's unlimited use. One grant gives at most a day, the shop's dearest
    /// bundle (every reward of quests, collections, seasons and events gives 90 minutes or less); grants add up, but not
    /// beyond a year, which would take the dearest bundle every day.
    /// </summary>
    public static readonly MomentRule Unlimited = new(TimeSpan.FromHours(24), TimeSpan.FromDays(365));

    private readonly TimeSpan m_Period;
    private readonly TimeSpan m_Furthest;

    /// <param name="period">The furthest ahead of its clock that one write of the game sets it.</param>
    public MomentRule(TimeSpan period)
        : this(period, period)
    {
    }

    /// <param name="furthest">The furthest ahead that writes which add up take it.</param>
    private MomentRule(TimeSpan period, TimeSpan furthest) => (m_Period, m_Furthest) = (period, furthest);

    /// <summary>The moment as its feature reads it.</summary>
    public DateTime Held(DateTime saved, DateTime now) => saved - now > m_Furthest ? Dates.Shift(now, m_Period) : saved;

    /// <summary>
    /// A moment that arrives to replace one kept here, as a cloud document's does: held as any, but where grants add up,
    /// no nearer than the one kept, lest the hold cut what the records rightly hold.
    /// </summary>
    public DateTime Held(DateTime saved, DateTime kept, DateTime now)
    {
        var held = Held(saved, now);
        return held != saved && m_Furthest > m_Period && Held(kept, now) > held ? Held(kept, now) : held;
    }

    /// <summary>
    /// A moment kept in memory as its feature reads it, held in place as a saved one is when loaded: a clock set back
    /// while the game runs finds it held as a restart would, so that it comes due one period later and never sticks.
    /// </summary>
    public DateTime Read(ref DateTime moment, DateTime now)
    {
        Hold(ref moment, now);
        return moment;
    }

    /// <summary>The same for a moment kept as ticks; ticks that make no date become 0, the moment never set.</summary>
    public long Read(ref long ticks, DateTime now)
    {
        Hold(ref ticks, now);
        return ticks;
    }

    /// <summary>Holds a saved moment in place, and tells whether it had to.</summary>
    public bool Hold(ref DateTime saved, DateTime now)
    {
        var held = Held(saved, now);
        (var changed, saved) = (held != saved, held);
        return changed;
    }

    /// <summary>Holds a moment saved as ticks in place; ticks that make no date become 0, the moment never set.</summary>
    public bool Hold(ref long ticks, DateTime now)
    {
        var held = IsDate(ticks) ? Held(new DateTime(ticks), now).Ticks : 0;
        (var changed, ticks) = (held != ticks, held);
        return changed;
    }

    /// <summary>Whether ticks make a date at all; a moment saved as others reads as never set.</summary>
    private static bool IsDate(long ticks) => ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks;
}
