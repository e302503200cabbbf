using Tidymart.Game.Core.Popups;
using Tidymart.Game.Features.Quests;
using Tidymart.Game.Flow.Templates;

namespace Tidymart.Game.Services.Ads;

/// <summary>
/// A rewarded ad as a panel offers it: the panel takes no input meanwhile and is free again if no reward came, and a reward
/// counts for the daily quests.
/// </summary>
public static class RewardedAd
{
    /// <summary>Whether an ad can be shown; when none can, the player is told so.</summary>
    public static bool CheckReady()
    {
        var isReady = AdManager.Instance.IsRewardedReady();
        if (!isReady)
        {
            SayNotReady();
        }

        return isReady;
    }

    /// <summary>Tells the player that no ad can be shown now, where the game has its templates to tell it with.</summary>
    public static void SayNotReady() =>
        AssetsManager.InstanceOrNull?.Spawn<NoticeText>(Entity.Notice).ShowNotice("Ads isn't ready, Please try again later!");

    /// <param name="onRewarded">Runs while the ad is still on screen, and leaves the panel without input.</param>
    public static void Show(Node panel, string placement, Action onRewarded)
    {
        var isRewarded = false;
        panel.Interactable = !CheckReady();
        AdManager.Instance.ShowRewardedVideoAd(placement, OnResult, () => panel.Interactable |= !isRewarded);

        void OnResult(bool success)
        {
            isRewarded = success;
            if (success)
            {
                DailyQuestManager.Instance.AddValue(TypeQuest.WatchAds, 1);
                onRewarded();
            }
        }
    }
}
