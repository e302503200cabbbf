/*
 * Builds the track page: the lanes, the prizes above them, the notice and the claim frames. Lanes
 * keep their position whatever the standings, and the medals tell the places. The rest of the
 * class moves the planes and decides when the notice and the frames appear.
 */
using Tidymart.Game.Events.Screens;

namespace Tidymart.Game.Events.ToyRace;

public sealed partial class ToyRaceJoinPanel
{
    private const float TrackTop = 400;

    /// <summary>
    /// The list index is the lane number, with the player in lane 0 and bot n in lane n + 1.
    /// </summary>
    private readonly List<ToyRacePlayerItem> m_PlayerItems =
        [.. Enumerable.Range(0, GameEventController.Participants).Select(Lane)];

    private readonly Label m_NoticeText = new(Phrase.Empty, Fonts.Medium);
    private readonly Node m_Notice = new Node().Named("Outcome").Hidden();
    /// <summary>
    /// Empty until Layout fills it, then in order of place, so the frame for place 1 is at index 0.
    /// A replay moves each frame into the lane that holds its place.
    /// </summary>
    private List<ToyRaceClaimFrame> m_ClaimFrames = [];

    private static IEnumerable<int> PrizePlaces => Enumerable.Range(1, GameEventController.PrizePlaces);

    protected override Node Layout() => Page(
        "toy-race/backdrop",
        Exit,
        new Column { m_PlayerItems }.Docked(Anchors.Top, 0, -TrackTop),
        new Ribbon(Look.Title, Theme.Orange, TitleWidth).At(Anchors.Top, 0, -104),
        Clock.At(Anchors.Top, 14, -184),
        new Row(Theme.WideGap) { PrizePlaces.Select(Prize) }.At(Anchors.Top, 0, -TrackTop + 80),
        m_Notice.With(Surfaces.Pill(), m_NoticeText.Fill(new Insets(36, 0))).Sized(940, 84).At(Anchors.Bottom, 0, 322),
        new Node { (m_ClaimFrames = [.. PrizePlaces.Select(ClaimFrame)]) });

    private static ToyRacePlayerItem Lane(int lane) => new ToyRacePlayerItem(lane).Named($"Lane{lane}");

    private ToyRaceClaimFrame ClaimFrame(int place) => new ToyRaceClaimFrame(Controller, place, Claim).Hidden();

    private Node Prize(int place) => new Node
    {
        new GameEventPreviewButton(Controller, place, 180, opensBelow: true),
        new PlaceBadge(70).Show(place).At(-74, -36),
    }.Sized(180);
}
