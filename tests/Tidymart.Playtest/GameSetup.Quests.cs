using Tidymart.Game.Features.Quests;

namespace Tidymart.Playtest;

public sealed partial record GameSetup
{
    /// <summary>The same player on a day with these quests; a value beyond a goal counts as the goal.</summary>
    public GameSetup WithQuests(params (TypeQuest Kind, int Value)[] quests)
    {
        var save = new Dictionary<string, object>(Save) { ["DailyQuest_TimeStamp"] = UtcNow.Date + new TimeSpan(23, 59, 0) };
        foreach (var (slot, (kind, value)) in quests.Index())
        {
            save[$"DailyQuest_Quest_{slot}"] = new DailyQuestData(slot, kind, value, claimed: false);
        }

        return this with { Save = save };
    }
}
