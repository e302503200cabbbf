using SkiaSharp;

namespace Tidymart.Playtest.Screens;

/// <summary>
/// The screens of one feature, for the <c>screens</c> verb, which finds every subclass. Each public method is a tour that
/// plays its way to a screen and shoots it: <c>ShopScreens.Offers</c> writes "shop-offers.png" and "shop-offers-LOOK.png".
/// </summary>
public abstract class ScreenSet
{
    internal Tour Tour { private get; set; } = null!;

    /// <summary>Lets the screen settle, then draws and checks it in the language asked for; play stays in English.</summary>
    /// <param name="look">What tells this picture from the tour's others.</param>
    /// <param name="after">The seconds to wait first.</param>
    /// <param name="isGuided">Whether a guide keeps the player from some of the controls on purpose.</param>
    protected void Shoot(Playthrough game, string? look = null, float after = 1, bool isGuided = false) =>
        Tour.Shoot(game.Wait(after), look, isGuided);

    /// <summary>Writes a picture that the tour has put together itself.</summary>
    protected void Keep(SKImage picture, string look) => Tour.Keep(picture, look);
}
