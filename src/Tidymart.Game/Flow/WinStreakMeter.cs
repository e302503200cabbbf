/*
 * Shows a streak by lighting crowns from bronze to gold and filling a bar to match. The
 * constructor fixes the streak and the look at rest; Rise and Drain then animate the bar and the
 * best earned crown in real time. Neither changes m_Streak, so Drain empties only what is seen.
 */
namespace Tidymart.Game.Flow;

/// <summary>The win streak as three crowns over a bar.</summary>
public sealed class WinStreakMeter : Column
{
    public const int MaxStreak = 3;

    private const float FillSeconds = 0.25f;
    private const float DrainSeconds = 0.8f;

    private static readonly Picture[] s_Crowns = ["icons/crown-bronze", "icons/crown-silver", "icons/crown-gold"];
    private static readonly Colour s_NotEarned = Colour.Grey(0.5f);

    private readonly Image[] m_CrownList;
    private readonly ProgressBar m_WinStreakBar;
    private readonly int m_Streak;

    /// <param name="isFilled">False for a bar that stays empty until <see cref="Rise"/>.</param>
    public WinStreakMeter(int streak, float crownSide, bool isFilled = true)
        : base(crownSide * 0.06f)
    {
        const float width = 660;
        // Keeps the share within 0 to 1 and the crown index in range: a streak of 5 counts as 3.
        m_Streak = Math.Clamp(streak, 0, MaxStreak);
        m_CrownList = [.. s_Crowns.Select((crown, i) => Crown(crown, isEarned: i < m_Streak))];
        // A crown and a gap together make 220, a third of the bar, so crowns keep pace with its
        // thirds; a crown of 150 leaves a gap of 70.
        Add(new Row((width / MaxStreak) - crownSide) { m_CrownList }.Named("Crowns"));
        Add(m_WinStreakBar = new ProgressBar(width, crownSide > 150 ? 64 : 48, Theme.Orange) { Value = isFilled ? Share : 0 });

        Image Crown(Picture look, bool isEarned) =>
            new Image(look).Sized(crownSide).Tinted(isEarned ? Colour.White : s_NotEarned);
    }

    /// <summary>
    /// The cast comes before the division, so 2 of 3 gives 0.67 and not 0.
    /// </summary>
    private float Share => (float)m_Streak / MaxStreak;

    /// <summary>
    /// A streak of 0 asks for index -1, which yields null, and Rise and Drain then leave the crowns
    /// alone.
    /// </summary>
    private Image? BestCrown => m_CrownList.ElementAtOrDefault(m_Streak - 1);

    /// <summary>Fills the bar and shows off the best crown.</summary>
    public void Rise()
    {
        m_WinStreakBar.Bar.FillTo(Share, FillSeconds).Eased(Ease.Linear).RealTime();
        if (BestCrown is { } crown)
        {
            crown.Punch(0.4f, 0.6f).RealTime();
            crown.Add(Effects.Twinkle(crown.Size.X, crown.Size.Y)).Play();
        }
    }

    /// <summary>Empties the bar, and may topple the best crown.</summary>
    public void Drain(bool topplesCrown)
    {
        m_WinStreakBar.Bar.FillTo(0, DrainSeconds).Eased(Ease.InOutSine).RealTime();
        if (topplesCrown && BestCrown is { } crown)
        {
            crown.TintTo(s_NotEarned, DrainSeconds).RealTime();
            crown.RotateTo(-24, DrainSeconds).Eased(Ease.OutBounce).RealTime();
            crown.SlideYTo(-14, DrainSeconds).Eased(Ease.OutBounce).RealTime();
        }
    }
}
