/*
 * Adds up one counter of the database driver, from construction until Dispose. The callbacks are
 * set before Start, which also reports instruments that already exist, so a counter published
 * earlier is still heard.
 */
using System.Diagnostics.Metrics;

namespace Tidymart.Tests.Platform;

/// <summary>Counts the bytes that the shared database's driver reads from its servers while it lives.</summary>
internal sealed class BytesRead : IDisposable
{
    private const string Meter = "Npgsql";
    private const string Instrument = "db.client.operation.npgsql.bytes_read";

    private readonly MeterListener m_Listener = new();
    private long m_Total;

    public BytesRead()
    {
        m_Listener.InstrumentPublished = (instrument, listener) =>
        {
            if (instrument.Meter.Name == Meter && instrument.Name == Instrument)
            {
                listener.EnableMeasurementEvents(instrument);
            }
        };
        // Measurements reach only the callback of their own number type, and may come from several
        // threads, hence the interlocked sum.
        m_Listener.SetMeasurementEventCallback<long>((_, bytes, _, _) => Interlocked.Add(ref m_Total, bytes));
        m_Listener.SetMeasurementEventCallback<int>((_, bytes, _, _) => Interlocked.Add(ref m_Total, bytes));
        m_Listener.Start();
    }

    public long Total => Interlocked.Read(ref m_Total);

    public void Dispose() => m_Listener.Dispose();
}
