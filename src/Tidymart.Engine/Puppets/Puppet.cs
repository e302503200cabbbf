namespace Tidymart.Engine.Puppets;

/// <summary>
/// A figure of moving pictures from assets/art/puppets, at its natural size unless given another. It plays named clips
/// on tracks, where a higher track overrides the properties that its clip moves, and stands still while it is inactive.
/// </summary>
public sealed class Puppet : Node
{
    private const int TrackCount = 4;

    /// <summary>How long the figure takes to pass from one clip's pose into the next one's.</summary>
    private const float BlendSeconds = 0.12f;

    private readonly string m_RigName;
    private readonly Rig m_Rig;
    private readonly Figure m_Figure;
    private readonly Playback?[] m_Tracks = new Playback?[TrackCount];
    private float m_Blend = 1;
    private bool m_HasStepped;

    /// <param name="name">The puppet's folder, such as "mascot".</param>
    /// <exception cref="AssetException">The puppet's file is missing or wrong.</exception>
    public Puppet(string name)
    {
        m_RigName = name;
        m_Rig = Rig.Named(name);
        m_Figure = new Figure(m_Rig);
        Pivot = new Vector2(m_Rig.Origin.X, m_Rig.Size.Y - m_Rig.Origin.Y) / m_Rig.Size;
        Pose();
    }

    /// <summary>Raised with a clip's name when it reaches its end, and at the end of every pass of a loop.</summary>
    public event Action<string>? Completed;

    /// <summary>Raised with the name of an event in a clip when its moment is passed, such as the hammer's "hit".</summary>
    public event Action<string>? Signalled;

    /// <summary>Whether the puppet plays on while the game is paused.</summary>
    public bool IsRealTime { get; set; }

    /// <summary>How fast the clips run; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1;

    public IReadOnlyCollection<string> Clips => m_Rig.Clips.Keys;

    public IReadOnlyCollection<string> Skins => m_Rig.Skins.Keys;

    public float SecondsOf(string clip) => ClipNamed(clip).Seconds;

    /// <summary>The clip that a track plays or has come to rest at the end of; null for an empty track.</summary>
    public string? ClipOn(int track = 0) => m_Tracks[track]?.Clip.Name;

    /// <summary>Starts a clip in place of all that its track plays and has queued. Played once, it keeps its last pose.</summary>
    public Puppet Play(string clip, bool loop = false, int track = 0) => Switch(track, new Playback(ClipNamed(clip), loop));

    /// <summary>Plays a clip once and waits for its end. Like a killed tween, a clip that is replaced never completes.</summary>
    public Task PlayAsync(string clip, int track = 0)
    {
        var completion = new TaskCompletionSource();
        Switch(track, new Playback(ClipNamed(clip), loops: false) { Completion = completion });
        return completion.Task;
    }

    /// <summary>Has a clip follow the last one on a track when that next completes; on an empty track, at once.</summary>
    /// <param name="after">To take over at a set time instead: the seconds from the start of the clip before.</param>
    public Puppet Queue(string clip, bool loop = false, int track = 0, float? after = null)
    {
        var playback = new Playback(ClipNamed(clip), loop) { StartsAfter = after };
        if (m_Tracks[track] is not { } current)
        {
            return Switch(track, playback);
        }

        current.Last.Next = playback;
        return this;
    }

    /// <summary>Empties a track, which gives the parts back to the lower tracks and the rest pose.</summary>
    public void Clear(int track = 0) => Switch(track, null);

    /// <summary>Jumps to a time since the start of a track's clip, without raising what lies between.</summary>
    public Puppet Seek(float seconds, int track = 0)
    {
        m_Tracks[track]?.Elapsed = seconds;
        m_Blend = 1;
        return Pose();
    }

    /// <summary>Wears these skins and no others. Where two dress the same part, the later one shows.</summary>
    public Puppet Wear(params string[] skins)
    {
        m_Figure.Dress([.. skins.SelectMany(skin => m_Rig.Skins.GetValueOrDefault(skin) ?? throw Lacks("skin", skin))]);
        return Pose();
    }

    protected override Vector2 Measure() => m_Rig.Size;

    protected internal override void OnUpdate()
    {
        var seconds = (IsRealTime ? StepClock.RealDelta : World.Clock.GameDelta) * Speed;
        m_HasStepped = true;
        m_Blend = Math.Min(m_Blend + (float)(seconds / BlendSeconds), 1);
        for (var track = 0; track < TrackCount; track++)
        {
            if (m_Tracks[track] is { } playback)
            {
                Advance(track, playback, seconds);
            }
        }

        Pose();
    }

    protected internal override void Draw(Painter painter) => m_Figure.Draw(painter);

    private void Advance(int track, Playback playback, double seconds)
    {
        var before = playback.Elapsed;
        playback.Elapsed += seconds;
        foreach (var (name, time) in playback.Clip.Events)
        {
            if (playback.HasPassed(time, before) && IsStillOn(track, playback))
            {
                Signalled?.Invoke(name);
            }
        }

        var hasCompleted = playback.HasPassed(playback.Clip.Seconds, before) && IsStillOn(track, playback);
        if (hasCompleted)
        {
            Completed?.Invoke(playback.Clip.Name);
            playback.Completion?.TrySetResult();
        }

        if (playback.Next is { } next && IsStillOn(track, playback)
            && (next.StartsAfter is { } due ? playback.Elapsed + StepClock.Tolerance >= due : hasCompleted || playback.IsOver))
        {
            Switch(track, next);
        }
    }

    /// <summary>A listener may have replaced the clip or destroyed the puppet.</summary>
    private bool IsStillOn(int track, Playback playback) => m_Tracks[track] == playback && !IsDestroyed;

    private Puppet Switch(int track, Playback? playback)
    {
        // A puppet appears in its first pose, and a clip that is replayed at its end joins up as a loop does.
        if (m_HasStepped && m_Tracks[track]?.Clip != playback?.Clip)
        {
            m_Figure.Remember();
            m_Blend = 0;
        }

        m_Tracks[track] = playback;
        return Pose();
    }

    private Puppet Pose()
    {
        m_Figure.Pose(m_Tracks, m_Blend);
        return this;
    }

    private Clip ClipNamed(string clip) => m_Rig.Clips.GetValueOrDefault(clip) ?? throw Lacks("clip", clip);

    private ArgumentException Lacks(string kind, string name) => new($"The puppet {m_RigName} has no {kind} \"{name}\".");
}
