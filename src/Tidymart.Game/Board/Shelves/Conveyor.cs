using Tidymart.Game.Board.Records;

namespace Tidymart.Game.Board.Shelves;

/// <summary>Carries a shelf along its lane and, once it has left the screen, puts it back behind the lane's last shelf.</summary>
public sealed class Conveyor : Component
{
    /// <summary>How far beyond the edge of the view a shelf's centre travels, in world units.</summary>
    private const float Overrun = 3;

    private float m_SpeedScale = 1;
    private IShelfLevel? m_Level;

    /// <summary>The distance along the heading, from the world's origin, at which the shelf is put back.</summary>
    private float m_ResetPoint;

    public Direction Direction { get; private set; }

    public int Group { get; private set; }

    public bool EnableMoving { get; set; }

    /// <summary>The middle of the shelf's rear edge, in the board's units.</summary>
    public Vector2 RearEdge => Host.LocalPosition - HalfLength;

    private Vector2 Heading => Direction switch
    {
        Direction.Up => Vector2.UnitY,
        Direction.Down => -Vector2.UnitY,
        Direction.Left => -Vector2.UnitX,
        Direction.Right => Vector2.UnitX,
        _ => Vector2.Zero,
    };

    private Vector2 HalfLength => Heading * Host.Size / 2;

    /// <summary>Places the shelf and takes over its lane.</summary>
    public void Apply(MovingShelfData data) =>
        (Host.LocalPosition, Direction, m_SpeedScale, Group) = (data.m_Pos, data.m_Direction, data.m_SpeedScale, data.m_Group);

    public MovingShelfData Snapshot(int lockTurns) =>
        new(Host.LocalPosition, Direction, m_SpeedScale) { m_Group = Group, m_LockTurn = lockTurns };

    /// <summary>Fixes the end of the lane from what the camera shows now.</summary>
    public void Initialize(IShelfLevel level)
    {
        m_Level = level;
        m_ResetPoint = Math.Max(Vector2.Dot(Camera.View.Min, Heading), Vector2.Dot(Camera.View.Max, Heading)) + Overrun;
    }

    protected override void OnUpdate()
    {
        if (EnableMoving)
        {
            Host.Offset += Heading * m_SpeedScale * Time.Delta;
        }
    }

    // Only when the whole lane has moved does the shelf land exactly against the last one.
    protected override void OnLateUpdate()
    {
        if (EnableMoving && m_Level is not null && Vector2.Dot(Host.Position, Heading) > m_ResetPoint)
        {
            Host.LocalPosition = m_Level.GetLastMoving(Group) - HalfLength;
        }
    }
}
