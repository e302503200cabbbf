/*
 * Draws one position in the golden collection, for the bar on the home screen and for the reward
 * panel, each of which owns a gauge. Show sets the bar and the reward together from a tier and its
 * progress. The special good's picture and the time left are not part of a position, so the owners
 * write them straight to Icon and TimeLeft.
 */
namespace Tidymart.Game.Features.GoldenCollection;

/// <summary>The special good, the bar of the tier being filled and that tier's reward, with the week's time below.</summary>
public sealed class GoldenCollectionGauge : Node
{
    private const float Width = 560;
    private const float Height = 170;

    private readonly GoldenCollectionSO m_Tiers = GoldenCollectionSO.Instance;
    private readonly ProgressBar m_Bar = new ProgressBar(330, 58, Theme.Yellow).Named("Progress");

    public Image Icon { get; } = new Image().Sized(84, 140);

    public RewardCell Reward { get; } = new(side: 112, hasWell: false) { Name = "Reward", AmountSprite = "icons/clock" };

    public Pill TimeLeft { get; } = new("icons/clock", Phrase.Empty, 240, 56) { Name = "Countdown" };

    public Particles Spark { get; } = Effects.Sparkle();

    public void Show(GCRewardData position) => Show(position.index, position.progress);

    /// <summary>
    /// Needs an index within the ladder, even for a full collection, because the tier's reward is
    /// read before the check for fullness.
    /// </summary>
    public void Show(int index, float progress)
    {
        m_Tiers.Show(m_Bar, index, progress);
        Reward.Show(m_Tiers.rewards[index].icon, m_Tiers.rewards[index].AmountText);
        // The cast drops the fraction of a running count, so 9.6 is tested as 9 and the reward
        // does not vanish early.
        Reward.Active = !m_Tiers.IsFull(index, (int)progress);
    }

    protected override Node Layout() => new Node
    {
        new Image("golden/plaque").At(0, 14),
        m_Bar.At(0, 20),
        new Node { Icon.Rotated(8).Wiggling(4), Spark }.At(-216, 22),
        Reward.At(216, 18),
        TimeLeft.At(6, -54),
    }.Sized(Width, Height);
}
