namespace Tidymart.Playtest.Screens;

/// <summary>The home screen, its arrival after a win, and the hearts popup.</summary>
internal sealed class HomeScreens : ScreenSet
{
    public void Lobby()
    {
        using var game = Playthrough.AtHome(new() { Level = 8, WinStreak = 3, Stars = 1240, Coins = 860, Hearts = 3 });
        Shoot(game.UntilHomeReady());
    }
}
