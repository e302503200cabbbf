using Tidymart.Game.Flow.InGame;

namespace Tidymart.Game.SecondMode.Hud;

public sealed partial class PS_InGamePanel
{
    private const float RowY = -92;

    private readonly Pill m_Level = new Pill(null, width: 216, height: 96).Named("Level");
    private readonly InGameTimeFrame m_TimeFrame = new();
    private readonly ProgressBar m_CoinBar = new ProgressBar(276, 84, Theme.Yellow).Named("Coins");

    /// <summary>The counter's coin, at which the flying ones arrive.</summary>
    public Node CoinRect { get; } = new Image("icons/coin").Sized(100);

    /// <summary>The parent of the flying coins.</summary>
    public Node CoinPool { get; } = new();

    protected override Node Layout()
    {
        // The stall's level has no room to grow beside the clock, so its name may come nearer the ends and get smaller.
        m_Level.Label.Fill(new Insets(14, 0)).Style = Fonts.Medium with { MinSize = 24 };
        return new Canvas(Layers.Hud)
        {
            new Image("plumstall/awning").Docked(Anchors.Top),
            m_Level.At(Anchors.TopLeft, 128, RowY),
            m_TimeFrame.At(Anchors.TopLeft, 415, RowY),
            m_CoinBar.At(Anchors.TopLeft, 790, RowY).With(CoinRect.At(Anchors.Left, -8)),
            Buttons.Icon("Pause", "icons/pause", OnOpenSetting).At(Anchors.TopRight, -78, RowY),
            CoinPool,
        };
    }
}
