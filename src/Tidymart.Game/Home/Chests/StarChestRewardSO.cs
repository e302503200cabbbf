namespace Tidymart.Game.Home.Chests;

/// <summary>What the star chest holds at each of its targets.</summary>
public sealed record StarChestRewardSO(IReadOnlyList<StarChestRewardData> dataList) : ICheckedAsset
{
    public static StarChestRewardSO Instance => Assets.Table<StarChestRewardSO>("data/star-chest.json");

    /// <summary>The contents for a target; the first list for one that has none.</summary>
    public IReadOnlyList<ItemReward> GetRewardList(int require) =>
        (dataList.FirstOrDefault(entry => entry.require == require) ?? dataList[0]).rewardList;

    public IEnumerable<string> Problems()
    {
        if (dataList.Count == 0)
        {
            yield return $"{nameof(dataList)}: is empty";
        }

        foreach (var entry in dataList.Where(row => row.rewardList.Count == 0 || row.rewardList.Any(item => item.amount < 1)))
        {
            yield return $"{nameof(entry.rewardList)} of {entry.require}: needs at least one reward, and an amount in each";
        }
    }
}

/// <summary>One row of <see cref="StarChestRewardSO"/>.</summary>
public sealed record StarChestRewardData(int require, IReadOnlyList<ItemReward> rewardList);
