/*
 * Plays the opening of a chest as one timed show. Setup has to run first: it takes over the chest
 * and builds an item for each reward, and PlayAnimation then moves those same objects step by
 * step. The show ends with ShowControls, which brings in the claim button. Claim sends the items
 * off, hides the controls and destroys the panel after a wait. The panel itself credits nothing.
 */
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Core.Popups;

namespace Tidymart.Game.Home.Rewards;

/// <summary>The show of a chest whose rewards are already granted: it opens, they line up, and a claim sends them off.</summary>
public sealed partial class GameRewardPanel : WorldPopup
{
    private const float StartDelaySeconds = 0.2f;
    private const float FadeSeconds = 0.3f;
    private const float MoveSeconds = 0.5f;
    private const float PopGapSeconds = 0.05f;
    private const float PopSeconds = 0.5f;
    private const float ShrinkSeconds = 0.5f;
    private const float SwoopSeconds = 1.5f;
    private const float SparkleSeconds = 0.2f;
    private const float CloseAfterFlightsSeconds = 2.5f;
    private const float CloseAfterShrinkingSeconds = 1;
    private const float BackgroundAlpha = 0.9f;
    private const float CentreScale = 1.3f;

    private List<GameRewardItem> m_Items = [];
    private GameChest m_Chest = null!;
    private TypeClaimAnimation m_ClaimAnimation;

    public void Claim()
    {
        var isFlying = m_ClaimAnimation == TypeClaimAnimation.MoveToDestination;
        m_Items.ForEach(isFlying ? item => item.MoveToDestination() : item => item.ScaleToZero());
        HideControls();
        // HideControls needs 0.3 + 0.5 = 0.8 seconds to clear the darkness, so either wait, 2.5 or
        // 1, has to stay longer than that, or the panel would vanish in the middle of the fade.
        Wait.Call(isFlying ? CloseAfterFlightsSeconds : CloseAfterShrinkingSeconds, Destroy);
    }

    internal void Setup(IReadOnlyList<GameRewardConfig> rewards, GameChest chest, Vector2 start, TypeClaimAnimation claim)
    {
        (m_Chest, m_ClaimAnimation) = (m_ChestFrame.Add(chest), claim);
        m_Chest.Position = start;
        m_Chest.PlayIdle();
        // ItemPath.For yields as many paths as there are rewards, so Zip drops none. Four rewards,
        // for instance, get two rows of two.
        m_Items = [.. rewards.Zip(ItemPath.For(rewards.Count), (reward, path) => new GameRewardItem(reward, path).Hidden())];
        m_ItemFrame.Add(m_Items);
    }

    internal async Task PlayAnimation(MovementCurve movement, Action? onStart)
    {
        await Wait.RealSeconds(StartDelaySeconds);
        // Not awaited, so that the background darkens during the same 0.3 seconds in which the
        // crate fades in. The caller's onStart follows after both.
        _ = m_Background.FadeTo(BackgroundAlpha, FadeSeconds).Eased(Ease.Linear);
        await m_Crate.FadeTo(1, FadeSeconds).Eased(Ease.Linear);

        World.Guard(onStart);
        m_Chest.PlayIntro();
        await Wait.Seconds(m_Chest.IntroTime);
        await MoveToCentre(movement);
        await OpenLid();
        await PopItemsOut();
        await m_Chest.ScaleTo(0, ShrinkSeconds).Eased(Ease.InBack);
        await SwoopIntoRows();

        AudioManager.Instance.Play(AudioEnum.Twinkle);
        m_Items.ForEach(item => item.Sparkle());
        await Wait.Seconds(SparkleSeconds);
        ShowControls();
        HomePanel.InstanceOrNull?.OnRefresh();
    }

    /// <summary>
    /// A movement without an entry in s_Movements leaves the sequence empty, so the chest keeps its
    /// place and scale and opens where it stands. Separate easings for X and Y are what bends the
    /// path.
    /// </summary>
    private Sequence MoveToCentre(MovementCurve movement)
    {
        var move = new Sequence(this);
        if (s_Movements.TryGetValue(movement, out var ease))
        {
            var destination = ToWorld(s_CrateDestination);
            move.Append(m_Chest.MoveXTo(destination.X, MoveSeconds).Eased(ease.X))
                .Join(m_Chest.MoveYTo(destination.Y, MoveSeconds).Eased(ease.Y))
                .Join(m_Chest.ScaleTo(CentreScale, MoveSeconds));
        }

        return move;
    }

    private async Task OpenLid()
    {
        m_Chest.PlayOpen();
        await Wait.Seconds(GameChest.GlowTime);
        AudioManager.Instance.Play(AudioEnum.ChestOpen);
        m_Chest.PlayGlow();
        await Wait.Seconds(GameChest.GlowToItemsSeconds);
    }

    private async Task PopItemsOut()
    {
        foreach (var item in m_Items)
        {
            await Wait.Seconds(PopGapSeconds);
            item.SetScaleAndPosition(0.5f, m_Chest.InsidePosition);
            _ = item.SlideTo(item.Path.Top, PopSeconds).Eased(Ease.OutBack);
            _ = item.ScaleTo(1, PopSeconds).Eased(Ease.OutBack);
        }

        // The loop starts an item every 0.05 seconds without waiting for its pop, so the last one
        // still has to finish here. Three items take 3 × 0.05 + 0.55 = 0.7 seconds in all.
        await Wait.Seconds(PopGapSeconds + PopSeconds);
    }

    private Sequence SwoopIntoRows()
    {
        var swoop = new Sequence(this);
        foreach (var item in m_Items)
        {
            Vector2[] waypoints = [ToWorld(item.Path.Bottom), ToWorld(item.Path.Middle)];
            swoop.Join(item.FollowPath(waypoints, SwoopSeconds).Eased(Ease.InOutSine))
                .Join(item.ScaleTo(CentreScale, SwoopSeconds).Eased(s_SwoopZoom));
        }

        return swoop;
    }
}
