namespace Tidymart.Game.Features.Quests;

/// <summary>The saved state of the daily quests, and the rule by which their day ends at 23:59.</summary>
public static class DailyQuestS
{
    private static readonly SavedTime s_TimeStamp =
        new("DailyQuest_TimeStamp", new DateTime(2000, 1, 1, 1, 1, 1), new(TimeSpan.FromDays(1)), () => TimeManager.NowOrDevice);
    private static readonly SavedFlag s_ChestClaimed = new("DailyQuest_ChestClaimed", false);
    private static readonly SavedFlag s_IsOpen = new("IsOpenPopUp_DailyQuest", false);

    public static DateTime Now() => TimeManager.Instance.Now;

    /// <summary>The end of the current quest day; a new day begins in its last minute, so it is at most a day ahead.</summary>
    public static DateTime LoadTimeStamp() => s_TimeStamp.Value;

    public static void SaveTimeStamp(DateTime end) => s_TimeStamp.Value = end;

    public static bool LoadChestClaimed() => s_ChestClaimed.Value;

    public static void SaveChestClaimed(bool isClaimed) => s_ChestClaimed.Value = isClaimed;

    /// <summary>Whether the player has ever opened the quests.</summary>
    public static bool LoadIsOpen() => s_IsOpen.Value;

    public static void SaveIsOpen(bool isOpen) => s_IsOpen.Value = isOpen;

    /// <summary>The quest of a slot, which is saved back into that slot whatever number its record names.</summary>
    public static DailyQuestData LoadQuest(int index) => Slot(index).Value with { savedIndex = index };

    public static void SaveQuest(int index, DailyQuestData quest) => Slot(index).Value = quest;

    /// <summary>Whether a new quest day has begun. If so, its end is saved and its chest is made ready.</summary>
    public static bool IsNewDay()
    {
        var now = Now();
        var questDay = now.AddMinutes(1);
        if (!IsDayXAfterY(now, LoadTimeStamp()) && !IsDayXAfterY(questDay, now))
        {
            return false;
        }

        SaveTimeStamp(Dates.LastMinuteOf(questDay));
        SaveChestClaimed(false);
        return true;
    }

    public static bool IsDayXAfterY(DateTime x, DateTime y) => x.Date > y.Date;

    private static SavedRecord<DailyQuestData> Slot(int index) =>
        new($"DailyQuest_Quest_{index}", () => new DailyQuestData(index, TypeQuest.TypeDefault, 0, false));
}
