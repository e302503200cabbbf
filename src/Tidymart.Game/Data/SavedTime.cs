namespace Tidymart.Game.Data;

/// <summary>
/// One key of the save store that holds a moment, read by its kind's rule on its own clock. A clock that is not set yet
/// must fall back on the device's, lest a hold write a time of its own beginning.
/// </summary>
public sealed class SavedTime(string key, DateTime fallback, MomentRule moment, Func<DateTime> clock) : SavedKey(key)
{
    /// <summary>A moment held on reading is saved as held, so that it comes due one period later and never sticks.</summary>
    public DateTime Value
    {
        get
        {
            var saved = Load(fallback);
            if (moment.Hold(ref saved, clock()))
            {
                Value = saved;
            }

            return saved;
        }

        set => Save(value);
    }

    /// <summary>The moment as a countdown reads it whenever it compares it: from the store, by this key's rule.</summary>
    public MomentSource Source => new(moment, () => Value, clock);
}
