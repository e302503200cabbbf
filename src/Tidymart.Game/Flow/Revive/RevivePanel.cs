using Tidymart.Game.Core.Popups;
using Tidymart.Game.Features.TreasureHunt;
using Tidymart.Game.Flow.Prepare;
using Tidymart.Game.Levels;
using Tidymart.Game.Services.Ads;

namespace Tidymart.Game.Flow.Revive;

/// <summary>
/// Offers to go on with a lost level, for coins or for an ad. Each press of its close button shows more of what the loss
/// costs, and the last one gives the level up.
/// </summary>
public sealed partial class RevivePanel : BasePopUp
{
    private const float PageOutSeconds = 0.3f;
    private const float GiveUpSeconds = 0.3f;

    private readonly Level m_Level = Level.Instance;
    private Phase m_ChangedPhase;

    private enum Phase
    {
        Offer,
        Losses,
        Streak,
    }

    /// <summary>The <see cref="ReviveOffer"/> to make; it is set before the panel is opened.</summary>
    public int ReviveCode { get; set; }

    public override void OnOpen()
    {
        if (ReviveOffer.ByCode(ReviveCode) is { } offer)
        {
            Show(offer);
        }

        base.OnOpen();
    }

    private void OnAdRevive() => RewardedAd.Show(this, $"revive_{ReviveCode}", OnRevive);

    private void OnRevive()
    {
        Interactable = false;
        Closed += () => m_Level.OnRevive(ReviveCode);
        CloseFb.Play();
    }

    private void OnClickButtonClose()
    {
        switch (m_ChangedPhase)
        {
            case Phase.Offer:
                m_ChangedPhase = Phase.Losses;
                m_OfferUI.Active = false;
                m_LostResourcesFrame.PopIn();
                break;
            case Phase.Losses when m_Level.PreStreak != 0:
                m_ChangedPhase = Phase.Streak;
                m_Counter.Mascot.Play("idle_cry", loop: true);
                m_LostResourcesFrame.ShowStreakAsync(PageOutSeconds, topplesCrown: false).Forget();
                break;
            default:
                RejectReviveAsync().Forget();
                break;
        }
    }

    private void GiveUp()
    {
        Interactable = false;
        m_Level.OnRejectRevive();
    }

    private async Task RejectReviveAsync()
    {
        if (!await TreasureHuntMgr.Instance.GiveUpAsync(this, GiveUp))
        {
            return;
        }

        await Wait.RealSeconds(GiveUpSeconds);
        if (AdManager.SeesInterstitials)
        {
            AdManager.Instance.ShowInterstitialAd("revive", OfferRetry);
        }
        else
        {
            OfferRetry();
        }

        CloseFb.Play();

        static void OfferRetry() => GameManager.Instance.ShowFeature<PreparePanel>();
    }
}
