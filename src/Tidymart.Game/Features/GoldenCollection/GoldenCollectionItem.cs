/*
 * Draws one tier as a row that is claimed, current or locked. The number, the count of goods and
 * the reward's picture come from the constructor, while the look and the good's picture are set
 * from outside and may change when a new week begins. The three Setup methods go through Show,
 * which rewrites all that depends on the look, so a row can pass from any look to any other.
 */
using Tidymart.Game.Features.Tiers;
using Tidymart.Game.Home.Rewards;

namespace Tidymart.Game.Features.GoldenCollection;

/// <summary>One tier in the list: its number, the goods that it takes and its reward.</summary>
public sealed class GoldenCollectionItem(int stt, GCRewardConfig data) : Node
{
    private const float Height = 180;
    private const string BrightText = "#FFFFFF";
    private const string DimText = "#808080";

    private static readonly Colour s_Dim = Colour.Grey(0.5f);

    private readonly TierBadge m_Badge = new(stt);
    private readonly Image m_Good = new Image().Sized(64, 110);
    private readonly Image m_RewardBox = new("golden/reward-box");
    private readonly Label m_RewardText = new(Phrase.Empty, Fonts.Small) { Sprite = "icons/clock", MaxWidth = 170 };
    private readonly Image m_Tick = new Image("icons/tick").Named("Tick");
    private readonly Image m_Lock = new Image("icons/lock").Named("Lock");

    public Picture Good
    {
        set => m_Good.Picture = value;
    }

    public void SetupLocked() => Show(isClaimed: false, isCurrent: false);

    public void SetupCurrent() => Show(isClaimed: false, isCurrent: true);

    public void SetupClaimed() => Show(isClaimed: true, isCurrent: false);

    /// <summary>
    /// The wooden strip is 182 high in a row of 180, so the strips of rows stacked edge to edge
    /// overlap and read as one post.
    /// </summary>
    protected override Node Layout() => new Node
    {
        new Solid(Theme.Wood.Dark).Sized(16, Height + 2).At(-300, 0),
        m_Badge.At(-300, 0),
        new Node
        {
            Surfaces.Card(),
            m_Good.At(-210, 8),
            Texts.Box(Phrase.Raw($"x{data.maxProgress}"), Fonts.Heading.Left, 150, 70).At(-85, 6),
            m_RewardBox.With(new Image(data.icon).Sized(92).At(0, 20)).At(100, 6),
            m_RewardText.At(100, -40),
            m_Tick.Sized(76).At(238, 6),
            m_Lock.Sized(64).At(238, 6),
        }.Sized(590, Height - 10).At(78, 0),
    }.Sized(Dialog.ContentWidth, Height);

    /// <summary>
    /// A claimed row gets the tick, a locked one the lock, and the current one neither.
    /// </summary>
    private void Show(bool isClaimed, bool isCurrent)
    {
        m_Badge.Show(isCurrent ? Theme.Orange : Theme.Purple, isCurrent);
        (m_Tick.Active, m_Lock.Active) = (isClaimed, !isClaimed && !isCurrent);
        // Claimed and locked rows are dimmed alike, so only the tick or the lock tells them apart.
        m_RewardBox.Tint = isCurrent ? Colour.White : s_Dim;
        // The colour is passed in with the amount, so a change of look has to build the text
        // again.
        m_RewardText.Text = Phrase.Raw(GameUtils.SetColorAmountText(data.amount, data.format, isCurrent ? BrightText : DimText));
    }
}
