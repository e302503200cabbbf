using Tidymart.Game.Home;
using Tidymart.Game.Home.FeatureButtons;

namespace Tidymart.Game.Features.Quests;

/// <summary>Opens the quests. Its badge shows until they are first opened, then while a claim waits.</summary>
public sealed class DailyQuestButton()
    : EventFeatureButton(HomeFeatureType.DailyQuest, "icons/quest", Theme.Blue, OnOpenDailyQuest, "Quests")
{
    public static void OnOpenDailyQuest()
    {
        DailyQuestS.SaveIsOpen(true);
        DailyQuestManager.Instance.OpenDailyQuestPanel();
    }

    public static bool CheckNotice() => !DailyQuestS.LoadIsOpen() || DailyQuestManager.InstanceOrNull?.HasQuestToClaim() == true;

    public override void OnRefresh() => NoticeIcon.Show(CheckNotice());
}
