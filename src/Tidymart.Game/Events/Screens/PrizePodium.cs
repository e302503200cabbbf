/*
 * Stands three chests on steps of different heights, each with the badge of its place.
 */
namespace Tidymart.Game.Events.Screens;

/// <summary>An event's three chests on a winners' podium.</summary>
public sealed class PrizePodium(GameEventController controller) : Node
{
    protected override Node Layout() => new Node
    {
        new Image("events/podium").Docked(Anchors.Bottom),
        Step(place: 2, x: -230, height: 100, side: 170),
        Step(place: 3, x: 230, height: 84, side: 160),
        Step(place: 1, x: 0, height: 130, side: 200),
    }.Sized(720, 300);

    /// <summary>
    /// Chest and badge both follow from the step's height: first place puts the chest at 130 + 200
    /// * 0.38 = 206 and the badge at 130 / 2 - 6 = 59.
    /// </summary>
    private Node Step(int place, float x, float height, float side) => new Node
    {
        new GameEventPreviewButton(controller, place, side).At(0, height + (side * 0.38f)),
        new PlaceBadge(76).Show(place).At(0, (height / 2) - 6),
    }.At(Anchors.Bottom, x);
}
