/*
 * Pictures the sampler page as it opens at 2 of 5 claims, then after three taps fill its bar.
 */
namespace Tidymart.Playtest.Screens;

/// <summary>The kit's widgets.</summary>
internal sealed class KitScreens : ScreenSet
{
    public void Sampler()
    {
        using var game = Playthrough.Showing(() => new KitSampler());
        Shoot(game);
        Shoot(game.Tap("Claim").Tap("Claim").Tap("Claim"), "full");
    }
}
