namespace Tidymart.Game.Home.FeatureButtons;

/// <summary>Which features the player has ever opened from home, after which their badges stay off.</summary>
public static class OpenedPopups
{
    /// <summary>The coins from which the piggy bank is worth a badge, and opening it counts.</summary>
    public const int PiggyBankCoins = 1500;

    public static bool Has(HomeFeatureType feature) => FlagOf(feature).Value;

    public static void Add(HomeFeatureType feature)
    {
        if (feature != HomeFeatureType.PiggyBank || PiggyBank.Coin() >= PiggyBankCoins)
        {
            FlagOf(feature).Value = true;
        }
    }

    private static SavedValue<bool> FlagOf(HomeFeatureType feature) => new($"IsOpenPopUp_{feature}", false);
}
