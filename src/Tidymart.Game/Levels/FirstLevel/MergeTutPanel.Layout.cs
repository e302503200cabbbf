/*
 * Builds the tutorial's card of words and its guide, a ghost of the good with a hand over it.
 * Layout fills the node fields, so whatever uses them relies on it having run. The guide starts
 * hidden and transparent, and is then shown, faded and moved as one node, while ShowWords rewrites
 * the card at the start and whenever the phase advances.
 */
using Tidymart.Game.Board;

namespace Tidymart.Game.Levels.FirstLevel;

public sealed partial class MergeTutPanel
{
    private const float WordsWidth = 760;
    private const float GhostAlpha = 0.7f;

    private Node m_Guide = null!;
    private Puppet m_Hand = null!;
    private Image m_Ghost = null!;
    private Node m_Card = null!;
    private Label m_Heading = null!;
    private Label m_Advice = null!;
    private Image? m_Glow;

    protected override Node Layout() => new()
    {
        new Canvas(Layers.BoardEffects)
        {
            (m_Card = new Card
            {
                (m_Heading = Texts.Line(Phrase.Empty, Fonts.Title.In(Theme.Orange), WordsWidth)),
                (m_Advice = Texts.Box(Phrase.Empty, Fonts.Body, WordsWidth, 130)),
            }.At(0, 330)),
        },
        (m_Guide = new Node
        {
            (m_Ghost = new Image().Sized(105, 189).Faded(GhostAlpha)),
            (m_Hand = new Puppet("hand").Scaled(0.7f).At(10, -30)),
        }.Scaled(BoardUnits.PerArtUnit).OnLayer(Layers.BoardEffects, 1).Faded(0).Hidden()),
    };

    /// <summary>Says what to do, and lights the good to do it with, which stays lit while the hand is away.</summary>
    private void ShowWords()
    {
        (m_Heading.Text, m_Advice.Text) = m_Phase switch
        {
            0 => ("Match three!", "Drag the teddy down to the other two."),
            1 => ("Once more!", "The soda at the back has stepped forward. Drag it to the other two."),
            _ => ("Well done!", "Clear every shelf to win a level."),
        };
        m_Card.PopIn();

        // The field holds only the latest glow, so the old one must go before it is replaced.
        m_Glow?.Destroy();
        if (!IsDone)
        {
            // As a child of the item, the glow travels with it during a drag.
            m_Glow = board.Moves[m_Phase].Item.Add(BoardUnits.Art("board/hint-glow").OnLayer(Layers.Shelf).Pulsing(0.12f));
        }
    }

    private void PlayTap() => Effects.Sparkle().PlayOnce(m_Guide, m_Guide.Position);
}
