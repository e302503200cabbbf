namespace Tidymart.Engine.Physics;

/// <summary>Makes its host an upright box that falls straight down and comes to rest on the ground or on another box.</summary>
public sealed class Body(Ground ground) : Component
{
    /// <summary>Raised when the box stops falling, with the speed that it had.</summary>
    public event Action<float>? Landed;

    /// <summary>Decides whose speed prevails when two falling boxes meet.</summary>
    public float Mass { get; set; } = 1;

    /// <summary>World units per second.</summary>
    public float MaxFallSpeed { get; init; } = float.PositiveInfinity;

    /// <summary>World units per second, downwards.</summary>
    public float FallSpeed { get; private set; }

    public bool IsResting { get; private set; }

    /// <summary>Whether the box takes part. One that does not hangs where it is, and others fall through it.</summary>
    public bool IsSimulated
    {
        get;
        set
        {
            (field, FallSpeed, IsResting) = (value, 0, false);
            ground.Wake();
        }
    } = true;

    /// <summary>The box in world units during a step of the ground, whatever scale an effect gives the host.</summary>
    internal Rect Box { get; private set; }

    internal void BeginStep() => Box = new Rect(Host.Position + Host.Bounds.Min, Host.Position + Host.Bounds.Max);

    /// <summary>Falls for one step, no further than the top of its support, which is the ground when null.</summary>
    internal void Fall(float gravity, float seconds, float supportTop, Body? support)
    {
        var speedBefore = FallSpeed;
        FallSpeed = Math.Min(FallSpeed + (gravity * seconds), MaxFallSpeed);
        var touches = Box.Min.Y - (FallSpeed * seconds) <= supportTop;
        Move(touches ? supportTop - Box.Min.Y : -FallSpeed * seconds);
        IsResting = touches && support is null or { IsResting: true };
        if (IsResting)
        {
            FallSpeed = 0;
            if (speedBefore > 0)
            {
                Landed?.Invoke(speedBefore);
            }
        }
        else if (touches)
        {
            FallSpeed = support!.FallSpeed = float.Lerp(support.FallSpeed, FallSpeed, Mass / (Mass + support.Mass));
        }
    }

    protected override void OnEnable() => ground.Enrol(this);

    protected override void OnDisable() => ground.Dismiss(this);

    private void Move(float up)
    {
        var shift = new Vector2(0, up);
        Box = new Rect(Box.Min + shift, Box.Max + shift);
        Host.Position += shift;
    }
}
