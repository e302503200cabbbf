using static Tidymart.Game.Data.Catalogues.ItemInShop;

namespace Tidymart.Game.Home.LuckySpin;

/// <summary>One slot of the lucky wheel.</summary>
/// <param name="Angle">The turn of the wheel, in degrees, that brings the slot under the pointer.</param>
public sealed record SpinPrize(int Percent, float Angle, IReadOnlyList<ItemReward> Rewards)
{
    public static SpinPrize Jackpot { get; } =
        new(1, 180, [new(Coin, 100), new(HammerBooster, 1), new(Hint, 1), new(Shuffle, 1), new(Transform, 1)]);

    public static IReadOnlyList<SpinPrize> All { get; } =
    [
        new(24, 0, [new(Coin, 100)]),
        new(10, 45, [new(Transform, 1)]),
        new(20, 90, [new(Coin, 200)]),
        new(10, 135, [new(Hint, 1)]),
        new(15, 315, [new(TimeStop, 1)]),
        new(10, 225, [new(Shuffle, 1)]),
        new(10, 270, [new(Coin, 500)]),
        Jackpot,
    ];

    /// <summary>The prize of a draw from 0 to 99.</summary>
    public static SpinPrize Of(int draw) => All.First(prize => (draw -= prize.Percent) < 0);

    public override string ToString() => Rewards is [var only] ? $"x{only.amount} {only.type}" : "JackPot";
}
