/*
 * Fills the reward panel from the saved position and keeps it up to date while it is open. Setup
 * marks the rows and jumps the list to the current tier's share, then Focus scrolls to the row
 * itself. The panel has no clock of its own: the bar on the home screen sends the time left to
 * UpdateTime and a new week to ResetReward.
 */
using Tidymart.Game.Core;
using Tidymart.Game.Core.Displays;
using Tidymart.Game.Core.Popups;
using Tidymart.Game.Home;

namespace Tidymart.Game.Features.GoldenCollection;

/// <summary>The week's tiers from the bottom up: those claimed, the one being filled and those still locked.</summary>
public sealed partial class GoldenCollectionRewardPanel : BasePopUp
{
    private const float FocusSpeed = 5;
    private const float ResetSecondsPerTier = 0.125f;
    private const float MinResetSeconds = 0.3f;

    private readonly GoldenCollectionSO m_Tiers = GoldenCollectionSO.Instance;
    private int m_CurrentIndex;
    private Tween? m_Scrolling;

    /// <summary>
    /// The bar keeps its clock stopped for this long after opening the panel.
    /// </summary>
    public float OpenDuration() => OpenFb.TotalSeconds;

    public void Setup()
    {
        var current = GoldenCollectionUtils.LoadCurrentReward();
        Show(ItemSO.Instance.CurrentSpecialPicture, current);
        m_CurrentIndex = current.index;
        m_Scroll.NormalizedPosition = m_Tiers.ShareOf(current.index);
    }

    public void Focus() => ScrollTo(m_CurrentIndex, FocusSpeed);

    public void UpdateTime(Phrase timeLeft) => m_Gauge.TimeLeft.Text = timeLeft;

    /// <summary>Shows a week that has just begun.</summary>
    public void ResetReward(Picture newSpecial)
    {
        // The default position is the first tier with no progress, the same that the bar saves
        // when a week begins.
        Show(newSpecial, default);
        if (m_CurrentIndex > 0)
        {
            // The speed is one over the seconds: from index 8 that is 1 second and speed 1, while
            // index 2 would give 0.25 seconds and is held to 0.3.
            ScrollTo(0, 1 / Math.Max(MinResetSeconds, m_CurrentIndex * ResetSecondsPerTier));
        }
    }

    public void Play()
    {
        HomePanel.PlayNextLevel();
        OnCloseDone();
    }

    protected override void OnStart()
    {
        // Fills in the time at once, since the bar sends none while the panel opens. Before the
        // time is ready, the text is left for a later tick.
        if (TimeManager.Instance.IsReady)
        {
            UpdateTime(DeviceCountdown.InTwoUnits(GoldenCollectionUtils.LoadLimitedTime() - GoldenCollectionUtils.Now()));
        }
    }

    private void Show(Picture good, GCRewardData position)
    {
        m_Gauge.Icon.Picture = m_GoldenIcon.Picture = good;
        m_Gauge.Show(position);
        // Counted from the start of the ladder, so the result is also the index of the tier being
        // filled: with 3 claimed, rows 0 to 2 are ticked and row 3 is current. If all are claimed,
        // no row is current.
        var claimed = m_Tiers.AmountClaimed(default(GCRewardData), position);
        foreach (var (i, row) in m_Rows.Index())
        {
            Action look = i < claimed ? row.SetupClaimed : i == claimed ? row.SetupCurrent : row.SetupLocked;
            look();
            row.Good = good;
        }
    }

    private void ScrollTo(int tier, float speed)
    {
        // Stops the scroll under way, so that a reset during Focus does not leave two pulling at
        // the list.
        m_Scrolling?.Kill();
        m_Scrolling = m_Scroll.FocusOnItemRoutine(m_Rows[tier], speed);
    }
}
