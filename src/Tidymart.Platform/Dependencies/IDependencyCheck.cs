namespace Tidymart.Platform.Dependencies;

/// <summary>Checks what analytics, crash reports, push and remote configuration need before they start.</summary>
public interface IDependencyCheck
{
    /// <summary>Answers the status of the dependencies; a failure leaves it unknown.</summary>
    Task<Answer<DependencyStatus>> CheckAndFixAsync();
}

/// <summary>The result of the dependency check.</summary>
public enum DependencyStatus
{
    Available,
    Unavailable,
}
