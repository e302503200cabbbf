/*
 * Lays out the popup for a finished hunt: the gold and the prize over a row of winners, and the
 * button that claims. The nodes kept in fields are those the class fills or animates later:
 * LoadData writes the label, message and rivals, and the payout sends coins from the gold image to
 * the coin bar.
 */
using Tidymart.Game.Core.Displays;

namespace Tidymart.Game.Features.TreasureHunt;

public sealed partial class TreasureHuntCongratulation
{
    private const int MaxShownRivals = 5;
    private const float RivalScale = 0.6f;

    private readonly UpdatingLabel m_RewardText = new UpdatingLabel(0, Fonts.Display.In(Theme.Yellow)).Named("Prize");
    private readonly Image m_GoldImage = new Image("icons/coin-pile-6").Sized(330);
    private readonly Row m_Rivals = new Row().Named("Rivals");
    private readonly Label m_Message = Texts.Paragraph(Phrase.Empty);
    private readonly CoinBar m_CoinBar = new(leadsToShop: false);
    private readonly Canvas m_VfxArea = new(Layers.Flight) { IgnoresTouches = true };

    protected override Node Layout() => new Node
    {
        new Dialog("Congratulations!", hue: Theme.Yellow)
        {
            new Image(new Picture("treasure-hunt/view", Theme.Orange))
            {
                new Image("effects/rays").Sized(470).Tinted(Theme.Yellow.Light).Spinning(),
                m_GoldImage.At(0, 60).Bobbing(),
                m_RewardText.At(0, -150),
            },
            new Row { Avatar.OfPlayer(), m_Rivals },
            m_Message,
            Buttons.Main("Claim", ShowReceiveCoinEfx),
        },
        m_CoinBar.At(Anchors.Top, 185, -80),
        Effects.Confetti().Play(),
        m_VfxArea,
    }.Fill();

    protected override EffectSequence OpenSequence() =>
        new(this, isRealTime: true) { Transitions.Open(this), Effect.Call(RunAnimUpdateRewardLabel) };

    /// <summary>
    /// The player counts in numPlayerLeft and has an avatar already, hence the minus one: 4 left
    /// give 3 rivals, 20 left give 5. A count of 0 would give -1, which Enumerable.Range refuses,
    /// so the clamp lifts it to 0.
    /// </summary>
    private IEnumerable<Node> Rivals() => Enumerable.Range(1, Math.Clamp(m_Hunt.Data.numPlayerLeft - 1, 0, MaxShownRivals))
        .Select(number => new Node { Avatar.OfRival(number).Scaled(RivalScale) }.Sized(84));
}
