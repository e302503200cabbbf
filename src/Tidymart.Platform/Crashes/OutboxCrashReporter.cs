/*
 * Sends each reported exception, as its full text with a fatal flag, to the outbox's crash
 * channel.
 */
using Tidymart.Platform.Outgoing;

namespace Tidymart.Platform.Crashes;

/// <summary>Writes crash reports to the outbox.</summary>
internal sealed class OutboxCrashReporter(Outbox outbox) : ICrashReporter
{
    public bool ReportUncaughtExceptionsAsFatal { get; set; }

    /// <summary>
    /// The flag is read at each call, so changing it affects only later reports.
    /// </summary>
    public void Report(Exception exception) => outbox.Send(
        Provider.CrashReports,
        OutboxChannel.Crashes,
        "exception",
        new { fatal = ReportUncaughtExceptionsAsFatal, text = exception.ToString() });
}
