/*
 * Loops the puppet's idle animation from layout on and, once started, interrupts it with the
 * action at a period drawn at random.
 */
namespace Tidymart.Game.Events.Screens;

/// <summary>An event's figure, which idles and every few seconds does a trick.</summary>
public sealed class GameEventIcon(Puppet skeleton) : Node
{
    private const string IdleName = "idle";
    private const string ActionName = "action";
    private const float AwakeDelayMinSeconds = 1;
    private const float AwakeDelayMaxSeconds = 3;
    private const float RestMinSeconds = 6;
    private const float RestMaxSeconds = 9;

    protected override Node Layout() => skeleton.Play(IdleName, loop: true);

    protected override void OnStart() => Play();

    /// <summary>
    /// The action's own length is added to the rest, so a 2-second action gives a period of 8 to 11
    /// seconds.
    /// </summary>
    private void Play() => Wait.Repeat(
        Rng.Range(AwakeDelayMinSeconds, AwakeDelayMaxSeconds),
        Rng.Range(RestMinSeconds, RestMaxSeconds) + skeleton.SecondsOf(ActionName),
        () => skeleton.Play(ActionName).Queue(IdleName, loop: true));
}
