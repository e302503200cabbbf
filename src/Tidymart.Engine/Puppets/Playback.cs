namespace Tidymart.Engine.Puppets;

/// <summary>One playing of a clip on a track, and the playings that are queued behind it.</summary>
internal sealed class Playback(Clip clip, bool loops)
{
    public Clip Clip => clip;

    public bool Loops => loops;

    /// <summary>The seconds since the start, which run on through every pass and past the end.</summary>
    public double Elapsed { get; set; }

    public Playback? Next { get; set; }

    /// <summary>When this takes over, in seconds from the start of the playing before; null for when that completes.</summary>
    public float? StartsAfter { get; init; }

    public TaskCompletionSource? Completion { get; init; }

    public Playback Last => Next?.Last ?? this;

    public bool IsOver => !loops && TimesPassed(clip.Seconds, Elapsed) > 0;

    /// <summary>Where in the clip the playing is.</summary>
    public float ClipTime => (float)(loops ? Elapsed % clip.Seconds : Math.Min(Elapsed, clip.Seconds));

    /// <summary>Whether a moment of the clip was passed since <see cref="Elapsed"/> had an earlier value.</summary>
    public bool HasPassed(float moment, double since) => TimesPassed(moment, Elapsed) > TimesPassed(moment, since);

    private double TimesPassed(float moment, double elapsed)
    {
        var times = Math.Floor((elapsed + StepClock.Tolerance - moment) / clip.Seconds) + 1;
        return loops ? times : Math.Min(times, 1);
    }
}
