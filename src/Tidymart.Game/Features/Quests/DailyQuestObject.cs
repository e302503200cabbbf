using Tidymart.Game.Home;
using Tidymart.Game.Home.Rewards;

namespace Tidymart.Game.Features.Quests;

/// <summary>One quest of the day. Every change to it is saved in its slot at once.</summary>
public sealed class DailyQuestObject(QuestTemplate template, DailyQuestData data)
{
    private const int FlyingCoins = 10;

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

    private static DailyQuestPanel? Panel => DailyQuestManager.InstanceOrNull?.GetDailyQuestPanel;

    /// <summary>Leaves the quests for the next level.</summary>
    public void GO()
    {
        Panel?.OnCloseDone();
        HomePanel.PlayNextLevel();
    }

    /// <summary>Pays the reward, once, and flies it from a world point to its counter.</summary>
    public void Claim(Vector2 startPosition)
    {
        if (!CanClaim)
        {
            return;
        }

        var (kind, amount) = (template.rewardType, template.rewardAmount);
        Data = Data with { claimed = true };
        GameRewardManager.Instance.UpdateRewardData(kind, RewardUnit.Quantity, amount, forceUpload: true);
        Panel?.AddProgress();
        if (kind == TypeGameReward.Gold)
        {
            Panel?.Refresh(TypeQuest.ObtainGold);
            ItemAnimationManager.Instance.Fly(kind, template.RewardIcon, FlyingCoins, startPosition, 1, noise: 1, CoinArrival);
        }
        else
        {
            ItemAnimationManager.Instance.Fly(kind, template.RewardIcon, amount, startPosition, 1, noise: 2);
        }
    }

    private static Action CoinArrival(int index) =>
        index == 0 ? CurrencyManager.Instance.RefreshCoin : GameRewardManager.Instance.CoinSound;
}
