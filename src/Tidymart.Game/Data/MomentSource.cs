namespace Tidymart.Game.Data;

/// <summary>
/// Where a moment that the game compares with its clock is read from, with the rule of its kind: a saved key, a record's
/// stamp, or an end made from them. It is read there by its rule each time it is compared, so that a clock set back while
/// the game runs finds it held as a restart would, and no copy of an earlier reading, a year away, can stand in for it.
/// </summary>
/// <param name="read">Reads the moment where it is kept; it may be held already, and is held here all the same.</param>
public sealed class MomentSource(MomentRule rule, Func<DateTime> read, Func<DateTime> clock)
{
    public DateTime Value => rule.Held(read(), clock());
}
