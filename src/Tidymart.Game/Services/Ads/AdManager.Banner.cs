using Tidymart.Platform.Configuration;

namespace Tidymart.Game.Services.Ads;

// The banner policy: which network's banner shows, and when it is refreshed.
public sealed partial class AdManager
{
    /// <summary>When the first banner, or the latest collapsible one, was asked for.</summary>
    private DateTime? m_CallCollapseBannerTime;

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
        else if (SecondsSince(m_CallCollapseBannerTime ??= DeviceClock.Now) > adConfig.timeRefreshBanner)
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
        HideSecondBanner();
        if (Settings.UsingMediation)
        {
            MediationManager.Instance.ShowBanner();
        }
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
        m_CallCollapseBannerTime = DeviceClock.Now;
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
