using Tidymart.Game.Flow;
using Tidymart.Game.Tools.Editor.Drafts;

namespace Tidymart.Game.Tools.Editor;

/// <summary>Starts the draft in its scene, and leads back to the editor when it ends or the designer has seen enough.</summary>
internal sealed class PlayTest(BaseLevelBuilder builder) : Canvas(Layers.Hud)
{
    private const float EndingSeconds = 2.5f;

    protected override Node Layout() =>
        Buttons.Neutral("Back to editor", Stop, "icons/pencil").Sized(460, 96).Docked(Anchors.Bottom, 0, 8);

    protected override void OnStart() => PlayAsync().Forget();

    private static void Stop() => Scenes.Load(SceneId.Home).Forget();

    private async Task PlayAsync()
    {
        builder.Status = ("The play test was stopped.", false);
        GameManager.Instance.Placement = Placement.InGame;
        builder.StartPlay();
        await Wait.Until(() => builder.IsPlayWon is not null);
        await Wait.Seconds(EndingSeconds);
        builder.Status = (builder.IsPlayWon is true ? "The play test was won." : "The play test was lost.", false);
        Stop();
    }
}
