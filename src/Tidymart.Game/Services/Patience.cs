namespace Tidymart.Game.Services;

/// <summary>
/// How long the game bears a provider's silence. An answer that has not come by then ends as that provider's failure, and
/// what the provider answers later goes where the wait's late policy says, never to a screen that has moved on.
/// </summary>
public static class Patience
{
    /// <summary>For an ad network, the store or the consent service while the player waits on it.</summary>
    public const float Seconds = 5;

    /// <summary>
    /// For a service that nobody waits on, whose call may bound itself too, as the web's and the shared database's do: long
    /// enough to end only a call that would never answer.
    /// </summary>
    public const float BackgroundSeconds = 60;

    public static Silence Player { get; } = new(Seconds);

    public static Silence Background { get; } = new(BackgroundSeconds);

    /// <summary>The player's patience until the provider puts its own screen before them, whose time is theirs.</summary>
    public static Silence UntilPlayersTurn(Func<bool> isPlayersTurn) => new(Seconds, isPlayersTurn);
}
