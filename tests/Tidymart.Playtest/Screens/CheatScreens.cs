/*
 * Walks one tester's game through the cheat menu and its popups, where each tap starts from the
 * state that the shot before it left, so the order matters.
 */
namespace Tidymart.Playtest.Screens;

/// <summary>The cheat menu and its popups.</summary>
internal sealed class CheatScreens : ScreenSet
{
    public void Menu()
    {
        using var game = Playthrough.AtHome(Playthrough.Tester).UntilHomeReady().OpenCheats();
        Shoot(game, isGuided: true);
        Shoot(game.Tap("CheatPanel/Piggy bank"), "piggy-bank");
        Shoot(game.Tap("CheatPiggyBank/Close").Tap("CheatPanel/Treasure hunt"), "treasure-hunt");
        Shoot(game.Tap("TreasureHuntCheatPopup/Close").Tap("Tests"), "tests", isGuided: true);
        Shoot(game.Tap("CheatPanel/Handle"), "closed");
    }
}
