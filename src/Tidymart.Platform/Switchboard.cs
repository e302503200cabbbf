using Tidymart.Platform.Configuration;
using Tidymart.Platform.Devices;

namespace Tidymart.Platform;

/// <summary>The state of the outside world: it starts as the settings say, and a test may change it at any time.</summary>
public sealed class Switchboard
{
    internal const string FailureText = "The service is unavailable.";

    private readonly World m_World;
    private readonly Dictionary<Provider, ProviderBehaviour> m_Behaviours;

    internal Switchboard(World world, Settings settings)
    {
        m_World = world;
        m_Behaviours = new(settings.Providers);
        Reachability = settings.Device.Reachability;
    }

    public Reachability Reachability { get; set; }

    public void Fail(Provider provider) => m_Behaviours[provider] = Behaviour(provider) with { Fails = true };

    public void Delay(Provider provider, float seconds) =>
        m_Behaviours[provider] = Behaviour(provider) with { DelaySeconds = seconds };

    /// <summary>Lets the provider succeed again, without delay.</summary>
    public void Succeed(Provider provider) => m_Behaviours.Remove(provider);

    internal ProviderBehaviour Behaviour(Provider provider) => m_Behaviours.GetValueOrDefault(provider);

    /// <summary>Waits as long as the provider takes, at least a step; the outcome is fixed when the call is made.</summary>
    internal async Task<Answer> AnswerAsync(Provider provider)
    {
        var (fails, delaySeconds) = Behaviour(provider);
        await (delaySeconds > 0 ? m_World.Wait.RealSeconds(delaySeconds) : m_World.Wait.NextStep());
        return fails ? new Answer(FailureText) : Answer.Success;
    }

    internal async Task<Answer<T>> AnswerAsync<T>(Provider provider, Func<T> value)
        where T : notnull
    {
        var answer = await AnswerAsync(provider);
        return answer.Succeeded ? new Answer<T>(value()) : Answer<T>.Failure(answer.Error);
    }
}
