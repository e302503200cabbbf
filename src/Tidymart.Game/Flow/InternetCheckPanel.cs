using Tidymart.Game.Core.Popups;
using Tidymart.Platform;
using Tidymart.Platform.Devices;

namespace Tidymart.Game.Flow;

/// <summary>Stops the game for as long as a build that needs the internet cannot reach it.</summary>
public sealed partial class InternetCheckPanel : BasePopUp
{
    private const float RetrySeconds = 3;

    private float m_CooldownRetry = RetrySeconds;
    private bool m_IsClosed;
    private IDisposable? m_TimeHold;

    /// <summary>It stands in front of the intro and the loading curtain, which wait for it.</summary>
    public InternetCheckPanel() => (Layer, Order) = (Layers.Curtain, 1);

    public override void OnOpen()
    {
        // A hold leaves the time scale to the pause panel, which may open or close meanwhile.
        m_TimeHold ??= Time.Hold();
        (m_IsClosed, m_CooldownRetry) = (false, RetrySeconds);
        base.OnOpen();
    }

    public void CheckInternet()
    {
        if (m_IsClosed)
        {
            return;
        }

        if (PlatformServices.Current.Device.Reachability == Reachability.NotReachable)
        {
            m_CooldownRetry = RetrySeconds;
            m_Picture.Rock(10, 0.5f).RealTime();
        }
        else
        {
            m_IsClosed = true;
            OnClose();
        }
    }

    public override void OnCloseDone()
    {
        m_TimeHold?.Dispose();
        base.OnCloseDone();
    }

    protected override void OnUpdate()
    {
        m_CooldownRetry -= Time.StepSeconds;
        if (m_CooldownRetry < 0)
        {
            CheckInternet();
        }
    }
}
