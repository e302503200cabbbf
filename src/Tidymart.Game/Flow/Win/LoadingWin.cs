using Tidymart.Game.Core.Popups;
using Tidymart.Game.Services.Ads;

namespace Tidymart.Game.Flow.Win;

/// <summary>The fanfare after a won level: a stage curtain that closes over the board and opens on the win screen.</summary>
public sealed partial class LoadingWin : BasePopUp
{
    private const float FanfareSeconds = 3;
    private const float SettleSeconds = 0.3f;

    /// <summary>How far into the curtain's leaving the win screen begins its entrance, so that the two move together.</summary>
    private const float RevealSeconds = 0.35f;

    public LoadingWin() => (Layer, BlocksTouches) = (Layers.Curtain, true);

    public override void OnOpen()
    {
        MediationManager.Instance.HideBanner();
        OpenFb.Play();
    }

    public override void OnOpenDone() => SwitchSceneAsync().Forget();

    public override void OnCloseDone()
    {
        AdManager.Instance.ShowBanner();
        base.OnCloseDone();
    }

    private async Task SwitchSceneAsync()
    {
        await Wait.Seconds(FanfareSeconds);
        await Scenes.Load(SceneId.Win);
        await Wait.Seconds(SettleSeconds);
        CloseFb.Play();

        // On the curtain's own clock: game time that stops meanwhile would let it go, and this flow with it, first.
        await Wait.RealSeconds(RevealSeconds);
        WinPanel.Instance.OnOpen();
    }
}
