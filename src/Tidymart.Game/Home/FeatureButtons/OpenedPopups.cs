using Tidymart.Game.Home.Piggy;

namespace Tidymart.Game.Home.FeatureButtons;

/// <summary>Which features the player has ever opened from home, after which their badges stay off.</summary>
public static class OpenedPopups
{
    public static bool Has(HomeFeatureType feature) => FlagOf(feature).Value;

    public static void Add(HomeFeatureType feature)
    {
        if (feature != HomeFeatureType.PiggyBank || PiggyBank.Coin() >= PiggyBankPanel.CoinsToOpen)
        {
            FlagOf(feature).Value = true;
        }
    }

    private static SavedFlag FlagOf(HomeFeatureType feature) => new($"IsOpenPopUp_{feature}", false);
}
