namespace Tidymart.Game.Home.Rewards;

/// <summary>The contents of a chest or a prize, in the order in which they are shown and granted.</summary>
public sealed record GameRewardSO(IReadOnlyList<GameRewardConfig> rewards) : ICheckedAsset
{
    public IEnumerable<string> Problems()
    {
        if (rewards.Count == 0 || rewards.Any(reward => reward.amount < 1))
        {
            yield return $"{nameof(rewards)}: needs at least one reward, and an amount of at least 1 in each";
        }
    }
}
