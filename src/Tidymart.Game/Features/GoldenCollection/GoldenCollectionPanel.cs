using Tidymart.Game.Core.Popups;

namespace Tidymart.Game.Features.GoldenCollection;

/// <summary>Throws a won level's golden goods into the bar, and lines up the rewards of the tiers that they fill.</summary>
public sealed partial class GoldenCollectionPanel : BasePopUp
{
    /// <summary>The order at which the bar stands between the dimmed screen and what jumps about in front of it.</summary>
    public const int BarOrder = 1;

    private const float MoveSeconds = 0.5f;
    private const float JumpPower = 3;
    private const float ClaimPopSeconds = 0.3f;

    private readonly List<GoldenCollectionPreviewItem> m_PreviewRewards = [];
    private Node m_Left = null!;

    /// <summary>Raised when the goods have reached the bar.</summary>
    public event Action? GoodsArrived;

    /// <param name="goldItemTrans">Where the goods fly to.</param>
    /// <param name="rewardTrans">Where the rewards jump out.</param>
    public void Setup(
        Node goldItemTrans, Node rewardTrans, Picture goldItemIcon, int goldItemAmount, IReadOnlyList<GCRewardConfig> rewardDatas)
    {
        m_Left = goldItemTrans;
        m_GoldItem.Show(goldItemIcon, Phrase.Raw($"x{goldItemAmount}"));
        var gaps = rewardDatas.Count - 1;
        var spacing = Math.Min(MaxDistanceX, PreviewRangeX / Math.Max(gaps, 1));
        foreach (var (i, tier) in rewardDatas.Index())
        {
            var preview = m_PreviewZone.Add(new GoldenCollectionPreviewItem());
            var place = new Vector2(spacing * (i - (gaps / 2f)), AxisY);
            preview.Setup(tier.icon, tier.AmountText, rewardTrans.Position, ToWorld(place));
            m_PreviewRewards.Add(preview);
        }
    }

    public override void OnOpen()
    {
        Interactable = false;
        OpenFb.Play();
    }

    public override void OnOpenDone() => Interactable = true;

    public override void OnClose() => PlayClose();

    public void PlayAnimation() => new Sequence(m_GoldItem)
        .Append(m_GoldItem.ScaleTo(2, MoveSeconds).Eased(Ease.OutBack))
        .Append(m_GoldItem.JumpTo(m_Left.Position, JumpPower, MoveSeconds).Eased(Ease.InSine))
        .Join(m_GoldItem.ScaleTo(1, MoveSeconds).Eased(Ease.InSine))
        .Then(() =>
        {
            GoodsArrived?.Invoke();
            m_GoldItem.Scale = Vector2.Zero;
        });

    public void RewardAnimation(int rewardIndex) => m_PreviewRewards.ElementAtOrDefault(rewardIndex)?.RewardAnimation();

    public void RewardCompleted()
    {
        m_ClaimButton.Active = true;
        m_ClaimText.Scaled(0).ScaleTo(1, ClaimPopSeconds).Eased(Ease.OutBack);
    }

    public void TapToClaim()
    {
        m_ClaimText.KillTweens();
        OnClose();
    }
}
