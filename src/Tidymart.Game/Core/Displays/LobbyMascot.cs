/*
 * Dresses an animated cat and keeps it changing pose. The start loops one idle, and a delayed call
 * then swaps in a random other. Each change schedules the next, so the chain sustains itself; a
 * further call of either public method schedules one more change of its own.
 */
namespace Tidymart.Game.Core.Displays;

/// <summary>The shop's cat on the home screen, who finds something else to do every now and then.</summary>
public sealed class LobbyMascot : Node
{
    private const float ChangeSeconds = 20;

    private readonly Puppet m_Skeleton = new("mascot");

    public void LoadAnimation()
    {
        m_Skeleton.Play(AnimationName.IDLE_1, loop: true);
        this.DelayedCallback(ChangeSeconds, ChangeAnimation);
    }

    public void ChangeAnimation()
    {
        // IDLE_1 is not in the draw, so it plays only until the first change; the same idle can
        // come up twice running.
        var idle = Rng.Pick([AnimationName.IDLE_2, AnimationName.IDLE_3, AnimationName.IDLE_4]);
        m_Skeleton.Play(idle).Queue(idle, loop: true);
        this.DelayedCallback(ChangeSeconds, ChangeAnimation);
    }

    protected override Node Layout() => m_Skeleton;

    protected override void OnStart()
    {
        m_Skeleton.Wear("pet/1", "clothes/christmas");
        LoadAnimation();
    }

    private static class AnimationName
    {
        public const string IDLE_1 = "idle_1";
        public const string IDLE_2 = "idle_2";
        public const string IDLE_3 = "idle_3";
        public const string IDLE_4 = "idle_4";
    }
}
