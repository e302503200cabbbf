using static Tidymart.Game.Events.ToyRace.PlaneAnimationName;

namespace Tidymart.Game.Events.ToyRace;

/// <summary>A toy plane with a cat at the controls; blue for the player, orange with a team's trim for a rival.</summary>
public sealed class ToyRacePlane : Node
{
    private const float CryChance = 0.7f;
    private const float CheerSeconds = 2;

    private static readonly string[] s_IdleAnimations = [CAT_IDLE, "idle_2", "idle_3", "idle_4"];

    private readonly Puppet m_Cat = new("mascot");
    private readonly Puppet m_Plane = new("toy-plane");

    public ToyRacePlane() => StartPlane(lane: 0);

    /// <param name="lane">0 for the player.</param>
    public void StartPlane(int lane)
    {
        var (colour, team) = (lane == 0 ? "blue" : "orange", ToyRaceTeam.Of(lane).Skins);
        m_Cat.Wear(["pet/1", "clothes/christmas", .. team]).Play(CAT_IDLE, loop: true);
        m_Plane.Wear([$"fan/{colour}", $"plane/{colour}", .. team]).Play(PLANE_IDLE, loop: true);
    }

    public void OpenThrottle() => m_Plane.Play(PLANE_START, loop: true);

    public void CloseThrottle() => m_Plane.Play(PLANE_END).Queue(PLANE_IDLE, loop: true);

    /// <summary>Starts part of the way in, so that five cats do not move as one.</summary>
    public void CatIdle()
    {
        var clip = Rng.Pick(s_IdleAnimations);
        m_Cat.Play(clip, loop: true).Seek(m_Cat.SecondsOf(clip) * Rng.Range(0.2f, 0.5f));
    }

    public void CatLose() => m_Cat.Play(Rng.Value < CryChance ? CAT_SAD_1 : CAT_SAD_2, loop: true);

    public void CatWin() => Cheer(then: CAT_IDLE);

    public void CatWinLoop() => Cheer(then: CAT_WIN_LOOP);

    /// <summary>The cockpit cuts the cat off at the waist, behind the fuselage.</summary>
    protected override Node Layout() => new Node
    {
        new Node { m_Cat.Scaled(0.3f).At(0, -40) }.Sized(200, 170).At(0, 66).Clipped(),
        m_Plane,
    }.Bobbing(6);

    private void Cheer(string then) => m_Cat.Play(CAT_WIN_1).Queue(then, loop: true, after: CheerSeconds);
}
