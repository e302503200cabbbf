using Tidymart.Game.Core;
using Tidymart.Game.Services.Purchases;
using Tidymart.Platform;
using Tidymart.Platform.Configuration;

namespace Tidymart.Game.Flow;

/// <summary>
/// Leads the player from scene to scene for the whole run. This file holds what is carried between screens and the
/// bookkeeping of a launch; the others hold the scene switches, the popup factory, the interruptions and the level lists.
/// </summary>
public sealed partial class GameManager
{

    public string m_LevelFolder = "Levels";
    public string m_PS_LevelFolder = "PS_Levels";

    /// <summary>Set on the way home; the home screen clears it when it opens.</summary>
    public bool isBackFromGame;

    public BuildKind Version => PlatformServices.Current.Settings.Version;

    /// <summary>For authoring levels: remote tuning stays out of them, and the launch is no login for the offers.</summary>
    public bool ForLevelDesigner { get; init; }

    public bool UsingHammer { get; set; }

    public bool UsingClock { get; set; }

    public bool UsingBonus { get; set; }

    /// <summary>Forgets the boosters that were picked for the next level.</summary>
    public void ResetBooster() => UsingBonus = UsingHammer = UsingClock = false;

    public void CheckVersionData() => UserDataMgr.Instance.CheckDataVersion();

    protected override void OnStart()
    {
        if (Version == BuildKind.Marketing)
        {
            GameData.SetNoAds(true);
            EventManager.BroadcastEvent(GeneralEventName.BuyAnOfferPack, BundleType.NoAds);
        }

        CheckVersionData();
        World.Guard(CheckFeatureData);
        IAPManager.Instance.AsyncInit();
    }

    private static void CountLoginDay(DateTime now)
    {
        if (now > GameData.NextDayLogin())
        {
            GameData.AddDayLogin();
            GameData.SetNextDayLogin(now.AddDays(1));
        }
    }

    private static void RenewPiggyBank(DateTime now)
    {
        if (PiggyBank.LimitedTime() <= now && PiggyBank.ReOpenTime() <= now)
        {
            PiggyBank.SetLimitedTime(now.AddDays(PiggyBank.WindowDays));
            PiggyBank.SetCoin(0);
        }
    }

    private void CheckFeatureData()
    {
        CountLoginDay(DeviceClock.Now);
        RenewPiggyBank(DeviceClock.Now);
        if (GameData.LevelLoopGenerateNeed())
        {
            ForceGenerateLoopLevel();
        }

        if (!ForLevelDesigner)
        {
            Log.Info($"Add get remote config listener!");
            EventManager.AddListener(NormalEventName.GetRemoteConfig, StoreRemoteLevels, this);
            EventManager.BroadcastEvent(NormalEventName.OnLogin);
        }

        UserDataMgr.Instance.OnLogin();
    }
}
