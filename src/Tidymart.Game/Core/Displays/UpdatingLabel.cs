using System.Globalization;

namespace Tidymart.Game.Core.Displays;

/// <summary>Writes the number that an <see cref="UpdatingLabel"/> has reached.</summary>
public delegate Phrase UpdatingFormatNumber(long number);

/// <summary>A label that counts a whole number towards a target. A new count replaces the running one.</summary>
public sealed class UpdatingLabel(Phrase text, TextStyle style) : Label(text, style)
{
    /// <summary>The shortest time between two numbers, in seconds.</summary>
    private const float INTERVAL = 0.02f;

    private long m_Current;
    private long m_Target;

    /// <summary>Units per second, signed; 0 while idle.</summary>
    private long m_DeltaNumber;
    private float m_DeltaTime;
    private string m_Currency = "";
    private UpdatingFormatNumber? m_FormatFunction;

    /// <summary>Reads 1,250, 1.250 or 12K; 0 for a text that is no number.</summary>
    public static long ParseCurrent(string text)
    {
        var digits = text.Replace(".", "").Replace(",", "");
        var unit = text.Contains('.') ? 1 : digits.LastOrDefault() switch
        {
            'K' => 1000,
            'M' => 1_000_000,
            'B' => 1_000_000_000,
            _ => 1,
        };
        return long.TryParse(unit > 1 ? digits[..^1] : digits, CultureInfo.InvariantCulture, out var number) ? number * unit : 0;
    }

    /// <summary>Counts on from the number shown.</summary>
    public void StartRunning(long target, float duration) => Begin(ShownWithout(m_Currency), target, duration);

    /// <summary>Counts on from the number shown before a suffix.</summary>
    public void StartRunning(long target, float duration, string sub)
    {
        m_Currency = sub;
        StartRunning(target, duration);
        Log.Info($"StartRunning {target}, {duration}, {m_DeltaNumber}");
    }

    /// <summary>Counts from 0, with a suffix and a format.</summary>
    public void StartRunning(long target, float duration, string sub, UpdatingFormatNumber? callback)
    {
        (m_Currency, m_FormatFunction) = (sub, callback);
        Begin(0, target, duration);
        Log.Info($"StartRunning {target}, {duration}, {sub}, {m_DeltaNumber}");
    }

    protected override void OnUpdate()
    {
        if (m_DeltaNumber == 0 || (m_DeltaTime += Time.Delta) < INTERVAL)
        {
            return;
        }

        var direction = Math.Sign(m_DeltaNumber);
        var step = Math.Max((long)Math.Abs(m_DeltaTime * m_DeltaNumber), 1);
        var hasArrived = step >= (m_Target - m_Current) * direction;
        m_Current = hasArrived ? m_Target : m_Current + (step * direction);
        m_DeltaNumber = hasArrived ? 0 : m_DeltaNumber;
        m_DeltaTime = 0;

        var number = m_FormatFunction?.Invoke(m_Current) ?? Phrase.Raw(StringUtility.StandardNumber(m_Current));
        Text = m_Currency.Length == 0 ? number : Phrase.Raw(number + m_Currency);
    }

    private long ShownWithout(string suffix) => ParseCurrent(Shown.EndsWith(suffix) ? Shown[..^suffix.Length] : Shown);

    private void Begin(long start, long target, float duration)
    {
        (m_Current, m_Target) = (start, target);

        // Without a duration the rate is infinite, which converts to the largest number and so arrives in one step.
        var rate = (long)((target - start) / duration);
        m_DeltaNumber = rate != 0 ? rate : start < target ? 1 : -1;
    }
}
