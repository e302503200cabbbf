/*
 * Builds one participant's card from fields that are created once and laid out once. PlayerSet
 * refills those fields in place, so a card can be handed another participant without a new layout,
 * while the subclass decides how a score reads.
 */
namespace Tidymart.Game.Events.Screens;

/// <summary>One participant in the strip under the prepare panel.</summary>
public abstract class GameEventPlayerBottomItem : Node
{
    private const float Width = 184;

    private readonly Image m_Panel = Surfaces.Card();
    private readonly PlaceBadge m_Place = new(62);
    private readonly Portrait m_Portrait = new(104);
    private readonly Label m_Name = Texts.Box(Phrase.Empty, Fonts.Caption with { Size = 30, Colour = Theme.Ink }, Width - 22, 42);
    private readonly Label m_Score = new Label(Phrase.Empty, Fonts.Small) { Sprite = "icons/star" }.Sized(Width - 30, 48);

    public void PlayerSet(GameEventPlayerPreview data, int place)
    {
        // Both cases set a colour, so a card that showed the player turns back to paper when a
        // rival takes it over.
        m_Panel.Recolour(data.isMain ? Theme.Yellow : Theme.Paper);
        m_Place.Show(place, data.isMain);
        m_Portrait.Show(data.avatar, data.frame);
        (m_Name.Text, m_Score.Text) = (Phrase.Literal(data.playerName), ScoreText(data.score));
    }

    protected abstract Phrase ScoreText(int score);

    protected override Node Layout() => new Node
    {
        m_Panel,
        m_Portrait.At(14, 48),
        m_Place.At(-56, 68),
        m_Name.At(0, -22),
        m_Score.At(0, -62),
    }.Sized(Width, 220);
}
