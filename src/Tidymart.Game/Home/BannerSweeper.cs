using Tidymart.Game.Core.Popups;
using Tidymart.Game.Services.Ads;

namespace Tidymart.Game.Home;

/// <summary>Takes the banner off the tabs at home once the last popup has gone.</summary>
/// <remarks>Each popup leaves the banner as it found it, and one that opened over another found it showing.</remarks>
internal sealed class BannerSweeper : Node
{
    private BasePopUp? m_Popup;

    protected override void OnUpdate()
    {
        if (!MediationManager.Instance.IsShowingBanner || m_Popup.Exists())
        {
            return;
        }

        m_Popup = Scenes.Find<BasePopUp>();
        if (m_Popup is null)
        {
            AdManager.Instance.HideBanner();
        }
    }
}
