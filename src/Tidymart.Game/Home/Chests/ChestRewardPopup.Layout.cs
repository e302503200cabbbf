/*
 * Lays out the chest popup over a dark backdrop that blocks touches. The chest starts high and at
 * scale 0 until Enter brings it down, and the item panel waits where it will come to rest. Both
 * buttons stay hidden until ShowControls.
 */
using Tidymart.Game.Home.Rewards;

namespace Tidymart.Game.Home.Chests;

public partial class ChestRewardPopup
{
    private const float AdButtonDelaySeconds = 0.3f;
    private const float SlotsY = 250;

    /// <summary>The ad's button is wider than the claim's beside it, as its words share their room with the ad's icon.</summary>
    private const float AdButtonWidth = 420;

    private static readonly Vector2 s_ChestStart = new(0, 520);
    private static readonly Vector2 s_ChestEnd = new(0, -230);

    private readonly Phrase m_Title;
    private readonly Node m_ChestHolder = new() { Offset = s_ChestStart, Scale = Vector2.Zero };
    private readonly Node m_ItemPanel = new() { Offset = s_ChestEnd };
    private readonly Node m_ClaimControl = new Node().At(-215, -660).Hidden();
    private readonly Node m_AdControl = new Node().At(235, -660).Hidden();
    private readonly Particles m_Confetti = Effects.Confetti();

    /// <summary>The size of the chest at scale 1 of its entry.</summary>
    protected virtual float ChestScale => 1.5f;

    /// <summary>
    /// The entry scales the holder and ChestScale the chest inside it, so the two multiply:
    /// Enter(1) ends at 1.5.
    /// </summary>
    protected override Node Layout() => new Node
    {
        new Canvas { new Solid(Theme.Night).Fill().Blocking().Faded(0.92f) },
        m_Confetti,
        m_ChestHolder.With(Chest.Scaled(ChestScale)),
        new Ribbon(m_Title, Theme.Purple).At(0, 700),
        m_ItemPanel,
        m_ClaimControl.With(Buttons.Main("Claim", OnClaim).Sized(Buttons.HalfWidth, Buttons.Height)),
        m_AdControl.With(new Node { Buttons.WatchAd(OnAdClaim, "Claim x2").Sized(AdButtonWidth, Buttons.Height) }.Pulsing(0.04f)),
    }.Fill();

    /// <summary>
    /// Pulls the path's middle in to 85% and lifts it by 250, so (200, 0) becomes (170, 250) before
    /// the change to world space.
    /// </summary>
    private Vector2 SlotOf(ItemPath path) => ToWorld((path.Middle * 0.85f) + new Vector2(0, SlotsY));

    private void ShowControls()
    {
        // This comes from a timer, so it must not unlock a popup that has already granted.
        Interactable = !m_IsGranted;
        m_ClaimControl.PopIn();
        m_AdControl.PopIn(AdButtonDelaySeconds);
    }
}
