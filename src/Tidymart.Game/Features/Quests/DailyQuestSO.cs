/*
 * Holds the table that the manager draws each day's quests from and the panel pays the crate from,
 * and reports entries that would break either.
 */
using Tidymart.Game.Home.Rewards;

namespace Tidymart.Game.Features.Quests;

/// <summary>The quests that a day is drawn from, and the chest for claiming all of a day's.</summary>
public sealed record DailyQuestSO(int maxQuestPerDay, IReadOnlyList<QuestTemplate> dailyQuestTemplates, GameRewardSO rewardSO)
    : ICheckedAsset
{
    public static DailyQuestSO Instance => Assets.Table<DailyQuestSO>("data/daily-quests.json");

    public IEnumerable<string> Problems()
    {
        // With fewer templates than this, a day could never reach the number of claims that the
        // crate needs.
        if (maxQuestPerDay < 1 || maxQuestPerDay > dailyQuestTemplates.Count)
        {
            yield return $"{nameof(maxQuestPerDay)}: must lie between 1 and the number of templates";
        }

        var kinds = dailyQuestTemplates.GroupBy(quest => quest.typeQuest);
        // The pattern accepts a group of exactly one sound template, since quests are looked up by
        // kind.
        foreach (var kind in kinds.Where(kind => kind.ToList() is not [{ IsSound: true }]))
        {
            yield return $"{nameof(dailyQuestTemplates)}: {kind.Key} must occur once, with a goal and gold, a skill or a booster";
        }

        foreach (var problem in rewardSO.Problems())
        {
            yield return $"{nameof(rewardSO)}.{problem}";
        }
    }
}
