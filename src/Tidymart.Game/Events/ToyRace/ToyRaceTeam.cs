namespace Tidymart.Game.Events.ToyRace;

/// <summary>The colours that tell one lane's plane and pilot from the others.</summary>
/// <param name="Skins">What both wear over their usual looks.</param>
public sealed record ToyRaceTeam(Palette Hue, params string[] Skins)
{
    private static readonly ToyRaceTeam[] s_Lanes =
    [
        new(Theme.Blue),
        new(Theme.Green, "team/green"),
        new(Theme.Purple, "team/purple"),
        new(Theme.Pink, "team/pink"),
        new(Theme.Teal, "team/teal"),
    ];

    /// <param name="lane">0 for the player.</param>
    public static ToyRaceTeam Of(int lane) => s_Lanes[lane];
}
