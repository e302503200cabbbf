/*
 * Draws a beam from a fixed start to a target that may move. Aim sets both ends and starts a tween
 * that takes m_Reach from 0 to 1; until the target is gone, each late update has Follow lay the
 * line and the hit glow anew.
 */
using Tidymart.Game.Board;

namespace Tidymart.Game.Flow.Skills;

/// <summary>A beam that shoots out to an item and stays on it. It goes out when the item is gone.</summary>
public sealed class Laser : Node
{
    /// <summary>In world units.</summary>
    private const float Thickness = 0.42f;
    private const float ShootSeconds = 0.15f;

    private readonly Image m_Line =
        new Image("effects/laser") { UnitScale = 0.65f * BoardUnits.PerArtUnit }.Pivoted(Anchors.Left);
    private readonly Image m_Hit = Glow(1.1f);
    private Node? m_Target;
    private float m_Reach;

    /// <param name="start">In world units.</param>
    public void Aim(Node target, Vector2 start)
    {
        (m_Target, Position) = (target, start);
        this.Animate(0, 1, ShootSeconds, reach => m_Reach = reach);
        // Lays the beam out at once, without waiting for the next late update.
        Follow(target);
    }

    protected override Node Layout() => new() { m_Line, m_Hit, Glow(1.6f) };

    protected override void OnLateUpdate()
    {
        if (m_Target.Exists())
        {
            Follow(m_Target);
        }
        else
        {
            Active = false;
        }
    }

    private static Image Glow(float side) => new Image("effects/laser-hit").Sized(side).Spinning(secondsPerTurn: 1.5f);

    private void Follow(Node target)
    {
        // The reach scales the way to the target: at 0.5 the glow stands halfway.
        var end = m_Hit.Offset = ToLocal(target.Position) * m_Reach;
        // At reach 0 the line is still 0.42 long, as long as it is thick.
        m_Line.Size = new Vector2(Math.Max(end.Length(), Thickness), Thickness);
        m_Line.Rotation = float.RadiansToDegrees(MathF.Atan2(end.Y, end.X));
    }
}
