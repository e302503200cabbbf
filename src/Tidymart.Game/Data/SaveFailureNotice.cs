using Tidymart.Game.Core.Popups;
using Tidymart.Game.Flow;
using Tidymart.Platform;

namespace Tidymart.Game.Data;

/// <summary>Tells the player, once in a run, that progress is not reaching the disk.</summary>
public sealed class SaveFailureNotice : Node
{
    protected override void OnStart() => WatchAsync().Forget();

    private async Task WatchAsync()
    {
        await Wait.For(PlatformServices.Current.Saves.FirstWriteFailure);

        // There is only one message popup, and what it is saying may matter more.
        await Wait.Until(() => Scenes.Find<MessagePopup>() is null);
        GameManager.Instance.ShowFeature<MessagePopup>().ShowAsNotify(
            "NOTIFY", "Your progress can't be saved right now. Is the disk full? We'll keep trying.", "Confirm");
    }
}
