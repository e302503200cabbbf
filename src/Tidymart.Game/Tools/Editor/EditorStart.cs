using Tidymart.Game.Flow;
using Tidymart.Game.Flow.Templates;

namespace Tidymart.Game.Tools.Editor;

/// <summary>Takes the intro's place: it opens the editor as soon as a level could be played, and starts no ads.</summary>
internal sealed class EditorStart : Node
{
    protected override void OnStart() => OpenAsync().Forget();

    private async Task OpenAsync()
    {
        await Wait.Until(() => DataManager.Instance.Init && AssetsManager.Instance.Loaded);
        Scenes.Load(SceneId.Home).Forget();
    }
}
