/*
 * Shows one participant in a row whose place is fixed when it is built. PlayerSet may be called
 * again to put someone else in the row, as it only changes the child nodes held in fields. Layout
 * positions those same nodes and takes nothing from the entry.
 */
using Tidymart.Game.Events.Screens;

namespace Tidymart.Game.Events.StarRush;

/// <summary>The row of one place in the star rush's standings, with its prize if it has one.</summary>
public sealed class StarRushPlayerItem(GameEventController controller, int place) : Node
{
    private readonly Image m_MainPanel = Surfaces.Card();
    private readonly PlaceBadge m_Place = new(104);
    private readonly Portrait m_Portrait = new(132);
    private readonly Label m_Name = Texts.Box(Phrase.Empty, Fonts.Body.Left, 480, 58);
    private readonly Pill m_Score = new("icons/star", width: 230, height: 60) { Name = "Score" };

    public void PlayerSet(GameEventPlayerPreview entry)
    {
        m_MainPanel.Recolour(entry.isMain ? Theme.Yellow : Theme.Paper);
        m_Place.Show(place, entry.isMain);
        m_Portrait.Show(entry.avatar, entry.frame);
        (m_Name.Text, m_Score.Text) = (Phrase.Literal(entry.playerName), Phrase.Raw($"{entry.score}"));
    }

    /// <summary>
    /// The prize button depends on the place alone, so it stays right whoever PlayerSet shows; a
    /// place beyond PrizePlaces adds an empty list and no button.
    /// </summary>
    protected override Node Layout() => new Node
    {
        m_MainPanel,
        m_Place.At(Anchors.Left, 78, 6),
        m_Portrait.At(Anchors.Left, 206, 6),
        m_Name.Docked(Anchors.Left, 292, 40),
        m_Score.Docked(Anchors.Left, 306, -24),
        place <= GameEventController.PrizePlaces
            ? [new GameEventPreviewButton(controller, place, 160).At(Anchors.Right, -110, 10)]
            : [],
    }.Sized(980, 176);
}
