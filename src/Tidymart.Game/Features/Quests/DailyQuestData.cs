namespace Tidymart.Game.Features.Quests;

/// <summary>What is saved of one quest of the day.</summary>
/// <param name="savedIndex">The number of its slot in the save store.</param>
public readonly record struct DailyQuestData(int savedIndex, TypeQuest typeQuest, int value, bool claimed);
