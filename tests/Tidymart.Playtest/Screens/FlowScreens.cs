/*
 * Photographs what comes before, between or over the screens: the intro, scene changes and panels.
 * Intro, ForcedUpdate and Privacy use Start, which begins at the first scene, while the others
 * begin at home or in a level. Conditions that must hold from the launch are given in the setup.
 */
using Tidymart.Game.Board.Records;
using Tidymart.Game.Data;
using Tidymart.Game.Flow;
using Tidymart.Platform.Configuration;
using Tidymart.Platform.Consent;
using Tidymart.Platform.Devices;
using Tidymart.Playtest.Boards;

namespace Tidymart.Playtest.Screens;

/// <summary>The intro, the curtains, and the settings, pause, language and no-connection panels.</summary>
internal sealed class FlowScreens : ScreenSet
{
    public void Intro()
    {
        using var game = Playthrough.Start();
        Shoot(game, after: 2);
        Shoot(game, "stocked", after: 6);
    }

    public void ForcedUpdate()
    {
        // Prepare writes this value to remote-config.json before the first step, so the game can
        // find it as it starts.
        using var game = Playthrough.Start(new() { Remote = { ["force_update"] = "<99.0.0" } });
        Shoot(game.UntilShown("MessagePopup"));
    }

    public void Curtain()
    {
        using var game = Playthrough.AtHome();
        foreach (var type in Enum.GetValues<LevelType>())
        {
            LevelManager.Instance.LevelType = type;
            Shoot(game.Do(GameManager.Instance.LoadHome), $"{type}".ToLowerInvariant(), after: 0.6f);
            // The switch has to finish before the next turn sets another LevelType and calls
            // LoadHome again.
            game.UntilSwitched();
        }

        Shoot(game.Do(() => GameManager.Instance.ShowBlur()), "ad");
    }

    public void Settings()
    {
        using var game = Playthrough.AtHome();
        Shoot(OpenSettings(game));
        Shoot(game.Tap("Language"), "language");
    }

    public void Privacy()
    {
        // The consent form holds the game's time, the intro's with it, until the player answers.
        var european = new AdSettings { ConsentRegion = ConsentRegion.EuropeanEconomicArea };
        using var game = Playthrough.Start(new() { Level = 1, Settings = new() { Ads = european } });
        game.UntilShown("Allow").Tap("Allow").PassIntro();
        Shoot(OpenSettings(game).Tap("Music"));
    }

    public void Pause()
    {
        using var game = Playthrough.InLevel(FixtureBoards.Normal(), new() { WinStreak = 2 });
        Shoot(game.Tap("Pause"));
        Shoot(game.Tap("Quit"), "losses");
        // With a streak of 2 to lose, the second Quit leads to one more warning instead of out of
        // the level.
        Shoot(game.Tap("Quit"), "streak", after: 0.8f);
    }

    public void NoConnection()
    {
        using var game = Playthrough.AtHome(new() { Settings = new() { RequiredInternet = true } });
        // Cut only after the home screen is reached, so the launch itself is not held up.
        game.Platform.Switches.Reachability = Reachability.NotReachable;
        Shoot(game);
    }

    private static Playthrough OpenSettings(Playthrough game) => game.Tap(game.Scene == SceneId.Home ? "Settings" : "Pause");
}
