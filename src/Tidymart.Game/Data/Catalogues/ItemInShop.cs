namespace Tidymart.Game.Data.Catalogues;

/// <summary>The kinds of thing that the shop sells and rewards grant.</summary>
public enum ItemInShop
{
    Coin,
    ImmortalLife,
    HammerBooster,
    BonusBooster,
    ClockBooster,
    Hint,
    TimeStop,
    Shuffle,
    Transform,
    NoAds,
}
