namespace Tidymart.Platform.Crashes;

/// <summary>Reports the exceptions that nothing caught.</summary>
public interface ICrashReporter
{
    bool ReportUncaughtExceptionsAsFatal { get; set; }

    void Report(Exception exception);
}
