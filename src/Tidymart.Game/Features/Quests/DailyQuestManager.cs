using Tidymart.Game.Core;

namespace Tidymart.Game.Features.Quests;

/// <summary>Draws the quests of each day and counts what the player does towards them.</summary>
public sealed partial class DailyQuestManager : SceneSingleton<DailyQuestManager>
{
    private List<DailyQuestObject> m_Quests = [];

    public static int MaxQuestPerDay => DailyQuestSO.Instance.maxQuestPerDay;

    /// <summary>The quests of the day, in the order of their templates; none until the trusted clock is ready.</summary>
    public IReadOnlyList<DailyQuestObject> Quests => m_Quests;

    public int ClaimedCount => m_Quests.Count(quest => quest.Claimed);

    public bool IsChestWaiting => ClaimedCount >= MaxQuestPerDay && !DailyQuestS.LoadChestClaimed();

    /// <summary>Draws or restores the day's quests; called once, when the trusted clock is ready.</summary>
    public void DelayStart() => GenerateListQuests(DailyQuestS.IsNewDay() ? DrawQuests() : LoadQuests());

    /// <summary>Replaces the quests if a new day has begun, and says whether it has.</summary>
    public bool GenerateQuestsForNewDay()
    {
        if (!DailyQuestS.IsNewDay())
        {
            return false;
        }

        GenerateListQuests(DrawQuests());
        AddValue(TypeQuest.DailyLogin, 1);
        return true;
    }

    /// <summary>Reports something that the player did. It is dropped unless a quest of the day counts it.</summary>
    public void AddValue(TypeQuest typeQuest, int addValue) => Find(typeQuest)?.Value += addValue;

    public void SetValue(TypeQuest typeQuest, int value) => Find(typeQuest)?.Value = value;

    /// <summary>The day's record of a kind; an empty one when the day has no such quest.</summary>
    public DailyQuestData GetDailyQuestData(TypeQuest typeQuest) => Find(typeQuest)?.Data ?? default;

    public void SetDailyQuestData(TypeQuest typeQuest, DailyQuestData data) => Find(typeQuest)?.Data = data;

    public DailyQuestObject? GetDailyQuestObject(int index) => m_Quests.ElementAtOrDefault(index);

    public bool HasQuestToClaim() => m_Quests.Exists(quest => quest.CanClaim) || IsChestWaiting;

    private static List<DailyQuestData> LoadQuests() => [.. Enumerable.Range(0, MaxQuestPerDay).Select(DailyQuestS.LoadQuest)];

    private static List<DailyQuestData> DrawQuests()
    {
        var drawn = DailyQuestSO.Instance.dailyQuestTemplates
            .OrderBy(_ => Rng.Value)
            .Take(MaxQuestPerDay)
            .Select((template, slot) => new DailyQuestData(slot, template.typeQuest, 0, false))
            .ToList();
        drawn.ForEach(quest => DailyQuestS.SaveQuest(quest.savedIndex, quest));
        return drawn;
    }

    /// <summary>Of two slots of one kind the first counts, and a slot without a template gives no quest.</summary>
    private void GenerateListQuests(List<DailyQuestData> slots)
    {
        m_Quests =
        [
            .. DailyQuestSO.Instance.dailyQuestTemplates.Join(
                slots.DistinctBy(slot => slot.typeQuest),
                template => template.typeQuest,
                slot => slot.typeQuest,
                (template, slot) => new DailyQuestObject(template, slot)),
        ];
        AddValue(TypeQuest.DailyLogin, 1);
    }

    private DailyQuestObject? Find(TypeQuest kind) => m_Quests.Find(quest => quest.Template.typeQuest == kind);
}
