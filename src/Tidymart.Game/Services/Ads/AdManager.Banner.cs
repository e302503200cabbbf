/*
 * Chooses between the mediation banner and the second network's collapsible one by the seconds
 * since a stamp, which the first ask and each collapsible load set. ShowBanner makes the choice,
 * and delayed calls to ShowMediationBannerAndRefresh and RefreshBanner carry on from it without a
 * new request from a screen. The switches in adConfig are read again at each step, so a change
 * acts from the next one.
 */
using Tidymart.Platform.Configuration;

namespace Tidymart.Game.Services.Ads;

// The banner policy: which network's banner shows, and when it is refreshed.
public sealed partial class AdManager
{
    /// <summary>When the first banner, or the latest collapsible one, was asked for; never until the first is.</summary>
    private readonly HeldMoment m_CallCollapseBannerTime = HeldMoment.DeviceStamp();

    private bool IsCollapsible => IsPortrait && adConfig.onOffCollap;

    public void ShowBanner()
    {
        if (GameData.NoAds() || !adConfig.bannerAdOnOff)
        {
            return;
        }

        if (Settings.ShowBannerMode == ShowBannerMode.MediationOnly)
        {
            ShowMediationBanner();
        }
        else if (SecondsSinceCollapseCall() > adConfig.timeRefreshBanner)
        {
            ShowCollapBanner();
        }
        else
        {
            ShowMediationBannerAndRefresh();
        }
    }

    /// <summary>Hides both networks' banners, whatever the switches say.</summary>
    public void HideBanner()
    {
        HideSecondBanner();
        if (MediationManager.HasInstance)
        {
            MediationManager.Instance.HideBanner();
        }
    }

    private static void HideSecondBanner()
    {
        if (SecondAdsMgr.HasInstance)
        {
            SecondAdsMgr.Instance.HideBanner();
        }
    }

    private static void ShowMediationBanner()
    {
        // The second network's banner is hidden even when mediation is off, so that it does not
        // stay up beside the mediation one.
        HideSecondBanner();
        if (Settings.UsingMediation)
        {
            MediationManager.Instance.ShowBanner();
        }
    }

    /// <summary>The first ask counts from itself.</summary>
    private double SecondsSinceCollapseCall()
    {
        // Stamping before reading makes the first ask find about 0 seconds, which is not above a
        // refresh time of 30, so ShowBanner starts with the mediation banner.
        if (m_CallCollapseBannerTime.Value == Dates.Never)
        {
            m_CallCollapseBannerTime.Value = DeviceClock.Now;
        }

        return SecondsSince(m_CallCollapseBannerTime);
    }

    private void ShowMediationBannerAndRefresh()
    {
        ShowMediationBanner();
        Wait.Call(adConfig.timeRefreshBanner, RefreshBanner);
    }

    private void ShowCollapBanner()
    {
        if (!IsCollapsible)
        {
            ShowMediationBanner();
            return;
        }

        SecondAdsMgr.Instance.LoadCollapseBanner();
        // Restarts the wait that ShowBanner measures; the mediation banner takes over after the
        // close time, 10 seconds by default.
        m_CallCollapseBannerTime.Value = DeviceClock.Now;
        Wait.Call(adConfig.autoCloseCollapseBannerTime, ShowMediationBannerAndRefresh);
    }

    private void RefreshBanner()
    {
        if (IsCollapsible)
        {
            HideBanner();
        }
        else
        {
            ShowBanner();
        }
    }
}
