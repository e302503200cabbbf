using Tidymart.Game.Features.Tiers;
using Tidymart.Game.Home.Rewards;

namespace Tidymart.Game.Features.SeasonPass;

/// <summary>One tier of the ladder: its number on the rail, between its basic reward and its locked VIP reward.</summary>
public sealed class BattlePassRewardItem(int index, BPRewardPartConfig basicReward, BPRewardPartConfig vipReward) : Node
{
    /// <summary>How far from the rail the middle of each reward is.</summary>
    public const float RewardX = 290;

    private const float Height = 270;
    private const float RailWidth = 36;
    private const float BarSeconds = 0.5f;

    /// <summary>
    /// How far the basic reward stands left of its card's middle, to leave its claim button room beside the amount.
    /// </summary>
    private const float BasicRewardShift = 35;

    private readonly TierBadge m_Badge = new(index + 1);
    private readonly Node m_MiddleBar = new Solid(Theme.Yellow.Base).Sized(RailWidth - 12, Height + 1).Docked(Anchors.Top);
    private readonly Node m_Highlight = new() { Scale = new Vector2(0, 1) };
    private readonly Image m_BasicTick = new Image("icons/tick").Named("Tick").Hidden();
    private readonly Particles m_Sparks = Effects.Sparkle().Scaled(1.5f);
    private Button m_ClaimButton = null!;

    public void SetPass()
    {
        m_Badge.Show(Theme.Green, isCurrent: false);
        m_MiddleBar.Scale = Vector2.One;
        m_BasicTick.Active = BattlePassUtils.LoadItemData(index).basicClaimed;
        m_ClaimButton.Active = !m_BasicTick.Active;
    }

    public void SetCurrent() => SetUnreached(isCurrent: true);

    public void SetLocked() => SetUnreached(isCurrent: false);

    /// <summary>Spreads the highlight of the current tier.</summary>
    public Tween PlayBarEffect(float delay) => m_Highlight.ScaleTo(Vector2.One, BarSeconds).After(delay).RealTime();

    public Tween StopBarEffect() => m_Highlight.ScaleTo(new Vector2(0, 1), BarSeconds).RealTime();

    /// <summary>Fills the tier's stretch of the rail, and passes it.</summary>
    public Tween Progress(float duration) => m_MiddleBar.ScaleTo(1, duration).Eased(Ease.Linear).RealTime().Then(SetPass);

    protected override Node Layout() => new Node
    {
        m_Highlight.With(new Image("season-pass/highlight")),
        new Solid(Theme.Ink) { m_MiddleBar }.Sized(RailWidth, Height + 1),
        m_Badge,
        RewardCard(basicReward, Theme.Paper, -BasicRewardShift).At(-RewardX, 0).With(
            m_ClaimButton = Buttons.Main("Claim", OnClaim).Sized(215, 90).At(Anchors.BottomRight, -55, 20).Hidden(),
            m_BasicTick.Sized(96).At(Anchors.BottomRight, -24, 40),
            m_Sparks),
        RewardCard(vipReward, Theme.Pink, 0).At(RewardX, 0).With(
            new Image("icons/lock").Sized(84).At(Anchors.TopRight, -20, -26)),
    }.Sized(Screen.Width, Height).Named($"Tier{index + 1}");

    private static Node RewardCard(BPRewardPartConfig reward, Palette hue, float rewardX) => new Node
    {
        Surfaces.Card(hue),
        new RewardCell(reward.icon, Phrase.Raw(GameUtils.GetPreviewAmountText(reward.amount, reward.format)), hasWell: false)
            .At(rewardX, 10),
    }.Sized(380, 226);

    private void SetUnreached(bool isCurrent)
    {
        m_Badge.Show(Theme.Blue, isCurrent);
        m_MiddleBar.Scale = new Vector2(1, 0);
    }

    private void OnClaim()
    {
        if (BattlePassManager.Instance.ClaimBasic(index, m_Sparks.Position))
        {
            SetPass();
            m_BasicTick.PopIn();
            m_Sparks.Play();
        }
    }
}
