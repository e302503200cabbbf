using Tidymart.Game.Board.Records;
using Tidymart.Game.Core;
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Events.Profile;
using Tidymart.Game.Flow;
using Tidymart.Game.Flow.Options;
using Tidymart.Game.Flow.Prepare;
using Tidymart.Game.Flow.Templates;
using Tidymart.Game.Home.Chests;
using Tidymart.Game.Home.FeatureButtons;
using Tidymart.Game.Home.Hearts;
using Tidymart.Game.Home.LuckySpin;
using Tidymart.Game.Home.Offers;
using Tidymart.Game.Home.Piggy;
using Tidymart.Game.Home.Shop;
using Tidymart.Game.Levels.Loading;
using Tidymart.Game.Services.Remote;
using Tidymart.Platform;

namespace Tidymart.Game.Home;

/// <summary>
/// The screen that every launch and every level ends on. This file holds its buttons; the others hold its pages, the
/// sequence of an arrival and the rewards that fly to it.
/// </summary>
public sealed partial class HomePanel : SceneSingleton<HomePanel>, IReceiveItemHandler
{
    private const float ShowFeaturesSeconds = 1.35f;

    /// <summary>The buttons take turns at catching the eye, this far apart.</summary>
    private const float ActionStaggerSeconds = 5;

    /// <summary>Every feature button in the layout, in its order there.</summary>
    private List<HomeFeature> m_FeatureList = [];

    /// <summary>What every play button does: a heart is needed, and the first lessons go without the prepare panel.</summary>
    public static void PlayNextLevel()
    {
        if (!LevelManager.Instance.HeartAvailable())
        {
            GameManager.Instance.ShowFeature<OutOfHeartPanel>();
        }
        else if (Player.LevelPlay.level is 1 or 3 or 5 or 7)
        {
            GameManager.Instance.LoadInGame();
        }
        else
        {
            GameManager.Instance.ShowFeature<PreparePanel>();
        }
    }

    /// <summary>Whether the remote rules allow a <see cref="MajorFeature"/>; if not, the player is told why.</summary>
    public static bool CheckAvailableFeature(string feature)
    {
        if (RemoteConfigMgr.Instance.IsForceUpdateFeature(feature))
        {
            GameManager.Instance.ShowFeature<MessagePopup>().ShowAsConfirm(
                "NOTIFY",
                "You need update to use this feature.",
                "Update",
                () => PlatformServices.Current.Links.Open(GameConst.STORE_PAGE_URL));
            return false;
        }

        if (RemoteConfigMgr.Instance.IsMaintainFeature(feature))
        {
            GameManager.Instance.ShowFeature<MessagePopup>().ShowAsNotify(
                "NOTIFY", "Feature is maitaining. We will update as soon as possible.", "Confirm");
            return false;
        }

        return true;
    }

    /// <summary>Begins an arrival. The screen takes taps once the sequence that follows its opening has ended.</summary>
    /// <param name="callback">Runs when the opening has ended.</param>
    public void Activate(Action? callback = null)
    {
        m_Callback = callback;
        var progress = Player.LevelPlay;
        m_PlayButton.Show(progress.level, LevelFiles.Load(progress.level)?.levelType ?? LevelType.Easy, progress.winstreak);
        PlayOpening();
        m_HomeButton.OnOpen(trigger: true);
        InitFeatures();
        Wait.Call(ShowFeaturesSeconds, () => m_FeatureList.ForEach(feature => feature.OnShow()));
    }

    /// <summary>Has every feature button look at its feature again.</summary>
    public void OnRefresh() => m_FeatureList.ForEach(feature => feature.OnRefresh());

    public void RefreshTreasureHuntButton() => ButtonOf(HomeFeatureType.TreasureHunt)?.OnRefresh();

    /// <summary>The button of a feature, shown or not; null for a feature that has none.</summary>
    public EventFeatureButton? ButtonOf(HomeFeatureType type) =>
        m_FeatureList.OfType<EventFeatureButton>().FirstOrDefault(button => button.Type == type);

    protected override void OnInitialization()
    {
        m_FeatureList = [.. Descendants<HomeFeature>()];
        SetUpPages();
        m_CoinBar.Clicked -= m_CoinBar.OnOpenShop;
        m_CoinBar.Clicked += ShowMiniShop;
    }

    /// <summary>Popups outlive the scene, and one that closes after it must find no buttons to refresh.</summary>
    protected override void OnExtinction() => m_FeatureList = [];

    private static void OnPlay()
    {
        if (CheckAvailableFeature(MajorFeature.GAME_PLAY))
        {
            PlayNextLevel();
        }
    }

    private static void OnOpenSetting() => GameManager.Instance.ShowFeature<SettingPanel>();

    private static void ShowTrainingDeal() => GameManager.Instance.ShowFeature<TrainingDealPopup>();

    private static void ShowSurprisePack() => GameManager.Instance.ShowFeature<SurprisePopup>();

    private static void ShowMysteryPack() => GameManager.Instance.ShowFeature<MysteryPopup>();

    private void ShowMiniShop() => GameManager.Instance.ShowFeature<MiniShopPopup>(OnRefresh);

    private void OnOpenProfile() => GameManager.Instance.ShowFeature<ProfilePanel>(OnRefresh);

    private void OnOpenStarChest() => GameManager.Instance.ShowFeature<StarChestPopup>().SetCallback(OnStarChestClosed);

    private void OnStarChestClosed()
    {
        m_StarChestButton.LoadData();
        ButtonOf(HomeFeatureType.DailyQuest)?.OnRefresh();
    }

    private void OnOpenNoAdsPanel() => OpenNoticed<NoAdsPanel>(HomeFeatureType.NoAdsPack);

    private void OnOpenPiggyBank() => OpenNoticed<PiggyBankPanel>(HomeFeatureType.PiggyBank);

    private void OnOpenStarterPack() => OpenNoticed<StarterPackPanel>(HomeFeatureType.StarterPack);

    private void OnOpenSpin() => OpenNoticed<SpinPanel>(HomeFeatureType.Spin);

    /// <summary>Opens a feature whose badge has thereby done its job.</summary>
    private void OpenNoticed<T>(HomeFeatureType feature)
        where T : BasePopUp, new()
    {
        GameManager.Instance.ShowFeature<T>(OnRefresh);
        OpenedPopups.Add(feature);
    }

    private void InitFeatures()
    {
        var delay = 0f;
        foreach (var feature in m_FeatureList)
        {
            feature.OnInit();
            if (feature is EventFeatureButton { Active: true } button && button.IsAvailable())
            {
                button.Action(delay);
                delay = (delay + ActionStaggerSeconds) % EventFeatureButton.RestSeconds;
            }
        }
    }
}
