namespace Tidymart.Game.Features.Quests;

/// <summary>What is saved of one quest of the day.</summary>
/// <param name="savedIndex">Its place in the day's list, which is also the number of its slot in the save store.</param>
public record struct DailyQuestData(int savedIndex, TypeQuest typeQuest, int value, bool claimed) : IHeldRecord
{
    /// <summary>Holds the place to the day's list and the progress to the goal of its quest, as they are when read.</summary>
    public bool Hold()
    {
        var before = this;
        var quests = DailyQuestSO.Instance;
        typeQuest = Enum.IsDefined(typeQuest) ? typeQuest : TypeQuest.TypeDefault;
        savedIndex = SavedIndex.Held(savedIndex, quests.maxQuestPerDay);
        var kind = typeQuest;
        value = Math.Clamp(value, 0, quests.dailyQuestTemplates.FirstOrDefault(quest => quest.typeQuest == kind)?.maxValue ?? 0);
        return before != this;
    }
}
