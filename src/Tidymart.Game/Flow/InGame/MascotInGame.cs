/*
 * Turns combo changes and idle time into moods, each of which plays a clip on the puppet. SetCombo
 * and OnUpdate choose a mood, and the setter of MascotState plays it. When a clip ends,
 * OnClipComplete writes the mood again or goes back to Idle, which keeps the puppet moving once
 * OnStartLevel has subscribed it. m_TimeSleepy counts down to the doze, and a combo of 1 or more
 * refills it.
 */
namespace Tidymart.Game.Flow.InGame;

/// <summary>The shop's cat beside the timer, who cheers a combo, mourns its end and dozes off when nothing happens.</summary>
public sealed class MascotInGame : Node
{
    private const float FirstDozeSeconds = 15;
    private const float DozeSeconds = 8;

    private static readonly string[] s_IdleClips = ["idle_1", "idle_2", "idle_3", "idle_4"];

    private readonly Puppet m_Skeleton = new("mascot");
    private int m_CurrentCombo;
    private float m_TimeSleepy = FirstDozeSeconds;

    /// <summary>Writing a mood plays it from its start, also when it is the present one.</summary>
    public MascotState MascotState
    {
        get;
        set
        {
            field = value;
            m_Skeleton.Play(ClipOf(value));
        }
    }

    /// <summary>Brings the mascot to life as the level begins.</summary>
    public void OnStartLevel()
    {
        m_Skeleton.Play(s_IdleClips[0]);
        // Taken off before it is added, so that a second start does not leave two handlers.
        m_Skeleton.Completed -= OnClipComplete;
        m_Skeleton.Completed += OnClipComplete;
    }

    public void SetCombo(int combo)
    {
        if (m_CurrentCombo != 0 && combo == 0)
        {
            MascotState = MascotState.Sad;
        }
        else if (combo is 5 or 10)
        {
            MascotState = MascotState.Happy;
        }

        // Comes after the choice of Happy: a sleeper reached by a combo of 5 is already Happy
        // here, so Tap is left to the other counts.
        if (combo >= 1)
        {
            m_TimeSleepy = DozeSeconds;
            if (MascotState == MascotState.Sleepy)
            {
                MascotState = MascotState.Tap;
            }
        }

        m_CurrentCombo = combo;
    }

    protected override Node Layout() => m_Skeleton;

    protected override void OnUpdate()
    {
        if (MascotState == MascotState.Sleepy || m_TimeSleepy <= 0)
        {
            return;
        }

        m_TimeSleepy -= Time.Delta;
        if (m_TimeSleepy <= 0 && MascotState is not (MascotState.Win or MascotState.Lose or MascotState.Happy))
        {
            MascotState = MascotState.Sleepy;
        }
    }

    private static string ClipOf(MascotState state) => state switch
    {
        MascotState.Sad => "idle_sad",
        MascotState.Sleepy => "idle_sleepy",
        MascotState.Win => "idle_win_loop",
        MascotState.Lose => "idle_cry",
        MascotState.Happy => "idle_win",
        MascotState.Tap => "tap",
        _ => Rng.Pick(s_IdleClips),
    };

    /// <summary>
    /// Writing the same mood again replays its clip, which is how Sleepy, Win and Lose go on. Idle
    /// gets a newly drawn clip each time.
    /// </summary>
    private void OnClipComplete(string clip) =>
        MascotState = MascotState is MascotState.Sleepy or MascotState.Win or MascotState.Lose ? MascotState : MascotState.Idle;
}
