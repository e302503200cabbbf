namespace Tidymart.Platform.Dependencies;

/// <summary>Local providers need nothing, so the check passes unless it is set to fail.</summary>
internal sealed class LocalDependencyCheck(Switchboard switches) : IDependencyCheck
{
    public async Task<DependencyStatus> CheckAndFixAsync() =>
        (await switches.AnswerAsync(Provider.Dependencies)).Succeeded ? DependencyStatus.Available : DependencyStatus.Unavailable;
}
