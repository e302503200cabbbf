namespace Tidymart.Platform.Dependencies;

/// <summary>Local providers need nothing, so the check passes unless it is set to fail.</summary>
internal sealed class LocalDependencyCheck(Switchboard switches) : IDependencyCheck
{
    public async Task<Answer<DependencyStatus>> CheckAndFixAsync()
    {
        var answer = await switches.AnswerAsync(Provider.Dependencies);
        return new(answer.Succeeded ? DependencyStatus.Available : DependencyStatus.Unavailable);
    }
}
