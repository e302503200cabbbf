namespace Tidymart.Game.Features.TreasureHunt;

/// <summary>How the simulated players drop out. Each hunt draws one of the sets, and a number of winners.</summary>
public sealed record TreasureHuntConfigSO(IReadOnlyList<UserDropRateSet> userDropRateSetList, UserDropRate userWinRate)
    : ICheckedAsset
{
    /// <summary>The last round cuts the field to the winners, and so needs no range.</summary>
    private const int DrawnRounds = TreasureHuntConst.REQUIRED - 1;

    public static TreasureHuntConfigSO Instance => Assets.Table<TreasureHuntConfigSO>("data/treasure-hunt.json");

    public int GetRandomDropSetId() => Rng.Range(0, userDropRateSetList.Count);

    public UserDropRateSet GetRandomDropSet() => userDropRateSetList[GetRandomDropSetId()];

    public int GetRandomUserWinAmount() => userWinRate.Draw();

    public UserDropRate GetUserDropRate(int setId, int curProgress) => userDropRateSetList[setId].userDropRate[curProgress];

    public IEnumerable<string> Problems()
    {
        if (userDropRateSetList.Count == 0 || userDropRateSetList.Any(set => set.userDropRate.Count < DrawnRounds))
        {
            yield return $"{nameof(userDropRateSetList)}: needs at least one set, and {DrawnRounds} ranges in each";
        }

        if (userWinRate.min < 1 || userWinRate.max < userWinRate.min)
        {
            yield return $"{nameof(userWinRate)}: must yield at least 1";
        }
    }
}

/// <summary>How many players drop out in each round.</summary>
public sealed record UserDropRateSet(IReadOnlyList<UserDropRate> userDropRate);

/// <summary>A number of players, from <paramref name="min"/> up to but without <paramref name="max"/>.</summary>
public sealed record UserDropRate(int min, int max)
{
    public int Draw() => Rng.Range(min, max);
}
