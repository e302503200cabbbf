/*
 * Drives the level editor through one chain of clicks per mode, so a click relies on the tab or
 * question that earlier ones opened.
 */
using Tidymart.Game.Tools.Editor.Drafts;

namespace Tidymart.Playtest.Screens;

/// <summary>The level editor on the shipped levels of both modes, which it only reads here.</summary>
internal sealed class EditorScreens : ScreenSet
{
    public void Levels()
    {
        using var game = Playthrough.InEditor(new LevelBuilder(Shipped("Levels")) { LevelIndex = 189 });
        Shoot(game, "settings");
        Shoot(game.Click("StockTab"), "goods");
        Shoot(game.Click("ToolsTab"), "tools");
        Shoot(game.Click("Play"), "play-test", after: 2);
        // Adding a shelf changes the draft, which is why New asks a question before Discard lets a
        // new level take its place.
        Shoot(game.Click("Back to editor").Click("Add Moving"), "shelf");
        Shoot(game.Click("New"), "question");
        Shoot(game.Click("Discard").UntilGone("Question").Click("Play"), "refused");
    }

    public void Plumstall()
    {
        using var game = Playthrough.InEditor(new PS_LevelBuilder(Shipped("PS_Levels")) { LevelIndex = 26 });
        Shoot(game.Click("StockTab"), "orders");
        Shoot(game.Click("Play"), "play-test", after: 2);
    }

    /// <summary>
    /// Built from the program's own folder, so the working directory does not matter.
    /// </summary>
    private static string Shipped(string folder) => Path.Combine(AppContext.BaseDirectory, "assets", "levels", folder);
}
