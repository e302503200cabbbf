namespace Tidymart.Game.Features.Quests;

/// <summary>One quest of the day. Every change to it is saved in its slot at once.</summary>
public sealed partial class DailyQuestObject(QuestTemplate template, DailyQuestData data)
{
    public QuestTemplate Template => template;

    public DailyQuestData Data
    {
        get;
        set
        {
            field = value;
            DailyQuestS.SaveQuest(value.savedIndex, value);
        }
    } = data;

    /// <summary>The progress, from 0 to the goal.</summary>
    public int Value
    {
        get => Math.Clamp(Data.value, 0, template.maxValue);
        set => Data = Data with { value = Math.Clamp(value, 0, template.maxValue) };
    }

    public float Progress => (float)Value / template.maxValue;

    public string ProgressInfo => $"{Value}/{template.maxValue}";

    public bool IsDone => Value == template.maxValue;

    public bool CanClaim => IsDone && !Data.claimed;

    public bool Claimed => IsDone && Data.claimed;
}
