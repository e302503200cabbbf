using Tidymart.Game.Flow.InGame;

namespace Tidymart.Game.SecondMode.Hud;

public sealed partial class PS_InGamePanel
{
    private const float RowY = -92;

    /// <summary>
    /// The clock's place between the level's pill and the coins' icon, with a little air at either side when it swells, even
    /// while the icon bumps as a payment lands.
    /// </summary>
    private const float ClockRoom = 334;

    private readonly Pill m_Level = new Pill(null, width: 248, height: 96).Named("Level");
    private readonly InGameTimeFrame m_TimeFrame = new(ClockRoom);
    private readonly ProgressBar m_CoinBar = new ProgressBar(244, 84, Theme.Yellow).Named("Coins");

    /// <summary>The counter's coin, at which the flying ones arrive.</summary>
    public Node CoinRect { get; } = new Image("icons/coin").Named("CoinIcon").Sized(100);

    /// <summary>The parent of the flying coins.</summary>
    public Node CoinPool { get; } = new();

    protected override Node Layout()
    {
        // The level's name comes nearer the ends of its pill than elsewhere, and the coins' bar is shorter, so that a long
        // name has room beside the clock.
        m_Level.Label.Fill(new Insets(14, 0));
        return new Canvas(Layers.Hud)
        {
            new Image("plumstall/awning").Docked(Anchors.Top),
            m_Level.At(Anchors.TopLeft, 144, RowY),
            m_TimeFrame.At(Anchors.TopLeft, 445, RowY),
            m_CoinBar.At(Anchors.TopLeft, 806, RowY).With(CoinRect.At(Anchors.Left, -8)),
            Buttons.Icon("Pause", "icons/pause", OnOpenSetting).At(Anchors.TopRight, -78, RowY),
            CoinPool,
        };
    }
}
