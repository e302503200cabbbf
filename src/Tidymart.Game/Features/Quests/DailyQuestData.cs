namespace Tidymart.Game.Features.Quests;

/// <summary>What is saved of one quest of the day.</summary>
/// <param name="savedIndex">The number of its slot in the save store.</param>
public record struct DailyQuestData(int savedIndex, TypeQuest typeQuest, int value, bool claimed) : IHeldRecord
{
    /// <summary>Holds the progress to what play can bring; its place in the quest table is checked where it is read.</summary>
    public bool Hold()
    {
        var before = this;
        value = CountRule.Balance.Held(value);
        savedIndex = Math.Max(savedIndex, 0);
        typeQuest = Enum.IsDefined(typeQuest) ? typeQuest : TypeQuest.TypeDefault;
        return before != this;
    }
}
