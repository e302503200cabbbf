/*
 * Builds the strip at the bottom of the screen: a card with title and clock, on which the
 * invitation and the standings share one place. Refresh in the other half of the class decides
 * which of the two shows, and the poll added beside the card keeps calling it.
 */
namespace Tidymart.Game.Events.Screens;

public abstract partial class GameEventBottomPanel
{
    private const float FrameHeight = 330;
    private const float PartsY = -26;

    private readonly GameEventClock m_Clock = new();
    /// <summary>
    /// One row for each participant, made once from the subclass's factory. FillRows is handed
    /// these same rows each time.
    /// </summary>
    private readonly List<GameEventPlayerBottomItem> m_Rows =
        [.. Enumerable.Range(0, GameEventController.Participants).Select(_ => makeRow())];

    private Node m_Frame = null!;
    private Node m_RegisterPart = null!;
    private Node m_JoinPart = null!;

    /// <summary>What stands to the right of the rows, if anything.</summary>
    protected virtual IEnumerable<Node> EndLine() => [];

    protected override Node Layout() => new Node
    {
        (m_Frame = new Node
        {
            Surfaces.Card(look.Hue),
            Texts.Line(look.Title, Fonts.Large, 600).Docked(Anchors.TopLeft, 44, -8),
            m_Clock.Docked(Anchors.TopRight, -30, -14),
            (m_RegisterPart = RegisterPart().At(Anchors.Centre, 0, PartsY)),
            (m_JoinPart = new Row(8) { m_Rows, EndLine() }.At(Anchors.Centre, 0, PartsY)),
        }.Sized(1064, FrameHeight).Docked(Anchors.Bottom).Blocking()),
        new GameEventPoll(Refresh),
    }.Fill();

    /// <summary>
    /// Its "Join" button leads to OnRegister, which swaps this part for the standings.
    /// </summary>
    private Node RegisterPart() => new Node
    {
        Surfaces.Well(Theme.Paper),
        look.Icon(210).At(Anchors.Left, 130),
        Texts.Box(look.Invitation, Fonts.Caption with { Colour = Theme.Ink }, 410, 180).At(-55, 0),
        Buttons.Main("Join", OnRegister).Sized(310, 130).Docked(Anchors.Right, -26),
    }.Sized(1000, 204);
}
