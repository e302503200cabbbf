namespace Tidymart.Game.Services;

/// <summary>
/// How long the game waits for an ad network or the store while the player waits on it. An answer that has not come by
/// then ends as that provider's failure, and what it answers later may no longer reach the screen.
/// </summary>
public static class Patience
{
    public const float Seconds = 5;
}
