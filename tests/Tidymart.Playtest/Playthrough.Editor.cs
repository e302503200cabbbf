using Tidymart.Game.Tools.Editor;
using Tidymart.Game.Tools.Editor.Drafts;

namespace Tidymart.Playtest;

// The level editor.
public sealed partial class Playthrough
{
    /// <summary>Launches the game as the editor's options do.</summary>
    public static Playthrough InEditor(BaseLevelBuilder builder)
    {
        var game = Start(new GameSetup { Prepare = _ => LevelEditor.OpenAtLaunch(builder) });
        return game.OrDispose(() => game.UntilShown(nameof(LevelEditor)).Step());
    }

    /// <summary>Clicks one of the editor's controls, and waits until it has sprung back and acted.</summary>
    public Playthrough Click(string path) => Tap(path).Wait(0.1f);

    /// <summary>Types over the number in one of the editor's fields.</summary>
    public Playthrough Enter(string field, string number) =>
        Tap($"{field}/Value").Key(EditKey.End).Key(EditKey.Backspace, times: 8).Type(number).Key(EditKey.Enter);
}
