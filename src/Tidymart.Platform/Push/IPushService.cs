using Tidymart.Platform.Configuration;

namespace Tidymart.Platform.Push;

/// <summary>Push messaging.</summary>
public interface IPushService
{
    event Action<Secret>? TokenReceived;

    /// <summary>Carries the sender.</summary>
    event Action<string>? MessageReceived;

    /// <summary>Asks for a registration token, which arrives through <see cref="TokenReceived"/>.</summary>
    void Register();

    /// <summary>Lets a message arrive in the next step; no server does, so this is the only way in.</summary>
    void Deliver(string sender);
}
