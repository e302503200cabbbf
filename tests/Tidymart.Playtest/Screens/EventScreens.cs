/*
 * Takes two timed events through their course by crediting wins and moving the clock.
 * ComeBackAfter counts minutes, and the shots of a method share one game, so wins and time away
 * add up from shot to shot. Invite does the joining for ToyRace and StarRush, while Lost joins
 * without pictures and Strip not at all.
 */
using Tidymart.Game.Events;

namespace Tidymart.Playtest.Screens;

/// <summary>The toy race and the star rush, from the invitation to a result with and without a prize.</summary>
internal sealed class EventScreens : ScreenSet
{
    public void Home()
    {
        using var game = Playthrough.AtHome(Playthrough.EventDay).UntilHomeReady();
        Shoot(game);
    }

    public void ToyRace()
    {
        using var game = Invite(TypeGameEvent.ToyRace);
        Shoot(game, "start", after: 2);
        Shoot(game.CreditWins(5).ComeBackAfter(28).Tap("ToyRace"), "running", after: 4);
        Shoot(game.Tap("Prize1"), "preview", isGuided: true);
        Shoot(game.Tap("Play"), "strip", after: 2);
        // These five wins and the earlier five make ten, with which the race is won.
        Shoot(game.Tap("Close").CreditWins(5).Tap("ToyRace"), "won", after: 7);
        Shoot(game.Tap("Close").ComeBackAfter(70).Tap("ToyRace"), "ended", after: 7);
        Shoot(game.Tap("Claim"), "chest", after: 8);
    }

    public void StarRush()
    {
        using var game = Invite(TypeGameEvent.StarRush);
        Shoot(game.CreditWins(5).ComeBackAfter(30).Tap("StarRush"), "running", after: 2);
        Shoot(game.Tap("Prize2"), "preview", isGuided: true);
        Shoot(game.Tap("Play"), "strip", after: 2);
        // 5 and 16 make 21 wins, and 30 and 40 minutes make 70 spent away.
        Shoot(game.Tap("Close").CreditWins(16).ComeBackAfter(40).Tap("StarRush"), "won");
    }

    public void Lost()
    {
        using var game = Playthrough.AtHome(Playthrough.EventDay).UntilHomeReady();
        // Two wins are too few for a prize in either event once 100 minutes have passed.
        game.Join(TypeGameEvent.ToyRace).Join(TypeGameEvent.StarRush).CreditWins(2).ComeBackAfter(100);
        Shoot(game.Tap("ToyRace"), "toy-race", after: 8);
        Shoot(game.Tap("Continue").Tap("StarRush"), "star-rush");
    }

    public void Strip()
    {
        using var game = Playthrough.AtHome(Playthrough.EventDay).UntilHomeReady();
        Shoot(game.Tap("PlayButton"), "toy-race", after: 2);
        // 24 * 60 minutes is one day, after which the same button offers the other event.
        Shoot(game.ComeBackAfter(24 * 60).Tap("PlayButton"), "star-rush", after: 2);
    }

    /// <summary>Joins through the invitation and the rules, and returns as the standings open.</summary>
    private Playthrough Invite(TypeGameEvent type)
    {
        var game = Playthrough.AtHome(Playthrough.EventDay).UntilHomeReady();
        Shoot(game.Tap($"{type}"), "register", after: 2);
        Shoot(game.Tap("Join"), "rules", after: 3);
        return game.Tap("Continue");
    }
}
