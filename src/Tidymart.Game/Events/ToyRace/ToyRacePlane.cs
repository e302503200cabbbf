namespace Tidymart.Game.Events.ToyRace;

/// <summary>A toy plane with the shop's cat at the controls; blue for the player, orange for a rival.</summary>
public sealed class ToyRacePlane : Node
{
    private const string RestingCat = "idle_1";
    private const float CryChance = 0.7f;
    private const float CheerSeconds = 2;

    private static readonly string[] s_IdleAnimations = [RestingCat, "idle_2", "idle_3", "idle_4"];

    private readonly Puppet m_Cat = new("mascot");
    private readonly Puppet m_Plane = new("toy-plane");

    public ToyRacePlane() => StartPlane(isMain: true);

    public void StartPlane(bool isMain)
    {
        var colour = isMain ? "blue" : "orange";
        m_Cat.Wear("pet/1", "clothes/christmas").Play(RestingCat, loop: true);
        m_Plane.Wear($"fan/{colour}", $"plane/{colour}").Play("idle", loop: true);
    }

    public void OpenThrottle() => m_Plane.Play("start", loop: true);

    public void CloseThrottle() => m_Plane.Play("end").Queue("idle", loop: true);

    /// <summary>Starts part of the way in, so that five cats do not move as one.</summary>
    public void CatIdle()
    {
        var clip = Rng.Pick(s_IdleAnimations);
        m_Cat.Play(clip, loop: true).Seek(m_Cat.SecondsOf(clip) * Rng.Range(0.2f, 0.5f));
    }

    public void CatLose() => m_Cat.Play(Rng.Value < CryChance ? "idle_cry" : "idle_sad", loop: true);

    public void CatWin() => Cheer(then: RestingCat);

    public void CatWinLoop() => Cheer(then: "idle_win_loop");

    /// <summary>The cockpit cuts the cat off at the waist, behind the fuselage.</summary>
    protected override Node Layout() => new Node
    {
        new Node { m_Cat.Scaled(0.3f).At(0, -40) }.Sized(200, 170).At(0, 66).Clipped(),
        m_Plane,
    }.Bobbing(6);

    private void Cheer(string then) => m_Cat.Play("idle_win").Queue(then, loop: true, after: CheerSeconds);
}
