using Tidymart.Game.Board;
using Tidymart.Game.Flow.Curtains;
using Tidymart.Platform;
using Tidymart.Platform.Devices;

namespace Tidymart.Game.Flow;

// What comes between the player and the game unasked: the app-open ad's curtain and a lost connection.
public sealed partial class GameManager
{
    private readonly Curtain m_AdCurtain = new AdCurtain();
    private bool m_IsShowAOABlur;
    private IDisposable? m_BlurTouchHold;

    /// <summary>False while the no-connection popup is up.</summary>
    public bool InternetReached { get; set; } = true;

    /// <summary>Hides the game behind the app-open ad's curtain, and then calls back.</summary>
    public void ShowBlur(Action? callback = null)
    {
        m_IsShowAOABlur = true;
        m_BlurTouchHold ??= ControllerManager.InstanceOrNull?.HoldTouch();
        m_AdCurtain.Cover(callback);
    }

    /// <summary>Takes that curtain away, and then calls back. When it is not up, nothing happens and nobody is called.</summary>
    public void HideBlur(Action? callback = null)
    {
        if (m_IsShowAOABlur)
        {
            m_BlurTouchHold?.Dispose();
            (m_BlurTouchHold, m_IsShowAOABlur) = (null, false);
            m_AdCurtain.Reveal(callback);
        }
    }

    /// <summary>Looked at every step, so found once.</summary>
    private PlatformServices Platform => field ??= PlatformServices.Current;

    protected override void OnUpdate()
    {
        if (InternetReached
            && Platform is { Settings.RequiredInternet: true, Device.Reachability: Reachability.NotReachable })
        {
            ControllerManager.HoldTouchDuring(ShowFeature<InternetCheckPanel>(OnGotInternet));
            InternetReached = false;
        }
    }

    private void OnGotInternet() => InternetReached = true;
}
