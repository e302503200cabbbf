/*
 * Simulates push messaging inside the process: registering raises a random token once the switches
 * answer, and a delivered sender is posted to the world before it is raised.
 */
using Tidymart.Platform.Configuration;
using Tidymart.Platform.Outgoing;

namespace Tidymart.Platform.Push;

/// <summary>A push service with no server behind it.</summary>
internal sealed class LocalPush(World world, Switchboard switches, Outbox outbox) : IPushService
{
    public event Action<Secret>? TokenReceived;
    public event Action<string>? MessageReceived;

    public void Register() => RegisterAsync().Forget();

    public void Deliver(string sender) => world.Post(() => MessageReceived?.Invoke(sender));

    private async Task RegisterAsync()
    {
        // A failed answer ends here without an event, so whoever registered only sees that no
        // token comes.
        if ((await switches.AnswerAsync(Provider.Push)).Succeeded)
        {
            outbox.Append(OutboxChannel.Push, "register");
            TokenReceived?.Invoke(Guid.NewGuid().ToString("N"));
        }
    }
}
