using Tidymart.Game.Events.Screens;

namespace Tidymart.Game.Events.ToyRace;

/// <summary>The invitation to the toy race, with three planes that dash for the line.</summary>
public sealed class ToyRaceRegisterPanel() : GameEventRegisterPanel(ToyRaceLook.Look)
{
    private const float RunUp = 700;
    private const float FlightSeconds = 1;

    /// <summary>From the back to the front, where the player's is.</summary>
    private readonly ToyRacePlane[] m_Planes =
    [
        new ToyRacePlane().Scaled(0.75f).At(-215, 70),
        new ToyRacePlane().Scaled(0.85f).At(-200, -90),
        new ToyRacePlane().Scaled(1.35f).At(100, -10),
    ];

    protected override Node Splash() => new Image("toy-race/splash") { new Node { m_Planes }.Fill(new Insets(6, 6)).Clipped() };

    protected override void PlaySplashAnimation()
    {
        foreach (var (lane, plane) in Enumerable.Reverse(m_Planes).Index())
        {
            var place = plane.Offset;
            plane.StartPlane(lane);
            plane.At(place.X - RunUp, place.Y).SlideTo(place, FlightSeconds).Eased(Ease.OutCubic).Then(plane.CatIdle);
        }
    }
}
