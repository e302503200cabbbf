/*
 * Builds the popup's screen in two depths: the dimming at the back, and the previews, the flying
 * good and the claim button one order above the bar, which is lifted in between. The claim button
 * fills the screen and stays hidden until the rewards are out.
 */
using Tidymart.Game.Core.Controls;

namespace Tidymart.Game.Features.GoldenCollection;

public sealed partial class GoldenCollectionPanel
{
    /// <summary>
    /// Two or three rewards stand 340 apart, the maximum; four share the range of 740 over three
    /// gaps, about 247 each.
    /// </summary>
    private const float PreviewRangeX = 740;
    private const float MaxDistanceX = 340;
    private const float AxisY = 0;

    private readonly RewardCell m_GoldItem = new RewardCell(hasWell: false).Scaled(0);
    private readonly Node m_PreviewZone = new();
    private BaseButton m_ClaimButton = null!;
    private Node m_ClaimText = null!;

    protected override Node Layout() => new Node
    {
        Surfaces.Dim(),
        new Node
        {
            m_PreviewZone,
            m_GoldItem.With(Effects.Twinkle(150, 150).Play()),
            (m_ClaimButton = new BaseButton(TapToClaim) { Name = "Claim" }.Fill().Hidden().With(m_ClaimText = new Node
            {
                new Ribbon("Golden Collection", Theme.Purple, 860).At(0, 340),
                Texts.Line("Tap to claim", Fonts.Title).At(0, -380).Pulsing(),
            })),
        }.Fill().OnLayer(Layers.Popup, BarOrder + 1),
    }.Fill();

    /// <summary>
    /// The goods are thrown only after the fade, through PlayAnimation.
    /// </summary>
    protected override EffectSequence OpenSequence() => new(this) { Transitions.FadeIn(this), Effect.Call(PlayAnimation) };

    protected override EffectSequence CloseSequence() => Transitions.FadeOut(this);
}
