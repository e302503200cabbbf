/*
 * Stacks the wheel's parts and keeps those that the spin moves or plays in fields. Slots are built
 * once, keyed by prize, each at the top of a wrapper turned back by the prize's angle. A prize at
 * 90 degrees starts at -90, so turning the wheel to 90 brings it upright under the pointer.
 */
using Tidymart.Game.Home.Offers;

namespace Tidymart.Game.Home.LuckySpin;

public sealed partial class LuckyWheel
{
    private const float SlotRadius = 262;

    private readonly Dictionary<SpinPrize, Node> m_Slots = SpinPrize.All.ToDictionary(prize => prize, Slot);
    private Node m_SpinFrame = null!;
    private Node m_Arrow = null!;
    private Particles m_Sparkle = null!;

    protected override Node Layout() => new Node
    {
        new Image("spin/stand").At(0, -430),
        (m_SpinFrame = new Image("spin/wheel") { m_Slots.Select(slot => new Node { slot.Value }.Rotated(-slot.Key.Angle)) }),
        new Image("spin/rim"),
        Lamps,
        new Image("spin/hub").Pulsing(),
        (m_Arrow = new Image("spin/pointer").Pivoted(new Vector2(0.5f, 0.7f)).At(0, 446)),
        (m_Sparkle = Effects.Sparkle().At(0, SlotRadius).Scaled(1.6f)),
    };

    private static Node Slot(SpinPrize prize)
    {
        // The first reward supplies the default look, so a prize needs at least one. The 500 arm
        // must precede the 200 arm, which would also match it; 100 coins keep their own icon.
        var (icon, amount) = prize.Rewards[0].Look;
        (icon, amount) = prize.Rewards switch
        {
            [{ type: ItemInShop.Coin, amount: >= 500 }] => ("icons/coin-pile-4", amount),
            [{ type: ItemInShop.Coin, amount: >= 200 }] => ("icons/coin-pile-2", amount),
            [_] => (icon, amount),
            _ => (new Picture("icons/gift"), (Phrase)"Jackpot"),
        };
        return new Node
        {
            new Image(icon).Sized(124).At(0, -36),
            Texts.Box(amount, Fonts.Medium, 200, 62).At(0, 52),
        }.At(0, SlotRadius).Named(prize.ToString());
    }
}
