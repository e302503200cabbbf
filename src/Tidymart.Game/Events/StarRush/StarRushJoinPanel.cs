/*
 * Shows the standings in one of two states, running or finished. Either way Setup first fills the
 * rows and finds the player's rank, and only then does the matching Prepare method choose the
 * stage and the buttons, since the finished state depends on that rank.
 */
using Tidymart.Game.Events.Screens;

namespace Tidymart.Game.Events.StarRush;

/// <summary>The standings of the star rush, and the player's result once its time is up.</summary>
public sealed partial class StarRushJoinPanel() : GameEventJoinPanel(StarRushLook.Look)
{
    private const float RowGapSeconds = 0.06f;

    public override void SetupPlaying()
    {
        Setup();
        PreparePlaying();
    }

    public override void SetupFinished()
    {
        Setup();
        PrepareFinished();
    }

    /// <summary>
    /// Goes through Setup again, so rows and rank come from the standings at the end.
    /// </summary>
    public override void ChangeToFinished() => SetupFinished();

    private void Setup()
    {
        foreach (var (ahead, entry) in ((StarRushController)Controller).GetListPlayerSorted().Index())
        {
            m_PlayerItems[ahead].PlayerSet(entry);
            // Rows pop in one after another: the third waits 2 * 0.06 = 0.12 seconds.
            m_PlayerItems[ahead].PopIn(ahead * RowGapSeconds);
            // Only the player's own entry changes the rank; at index 2 it becomes 3.
            FinalRank = entry.isMain ? ahead + 1 : FinalRank;
        }
    }

    private void PreparePlaying()
    {
        PlayButton.Active = true;
        m_TopPlayingPanel.Active = true;
        PlayTopAnimation();
    }

    private void PlayTopAnimation() => m_Rocket.FlyIn();

    private void PrepareFinished()
    {
        ClosePreviews();
        (m_TopPlayingPanel.Active, PlayButton.Active) = (false, false);
        (m_ClaimButton.Active, ContinueButton.Active) = (HasPrizePlace, !HasPrizePlace);
        // Clears an earlier result, so that a repeated call does not stack two.
        m_TopFinishedPanel.DestroyChildren();
        m_TopFinishedPanel.Add(HasPrizePlace ? PrizeResult() : EmptyResult()).PopIn();
        if (HasPrizePlace)
        {
            Celebrate();
        }
    }

    private void Claim() => ClaimPrize(m_RewardIcon);
}
