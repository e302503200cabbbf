namespace Tidymart.Game.Flow.InGame;

/// <summary>The level's timer, which turns orange and throbs in the last minute and red in the last half.</summary>
public sealed class InGameTimeFrame : Node
{
    private const float HurrySeconds = 60;
    private const float DangerSeconds = 30;

    /// <summary>From here on, a time stands for no limit at all.</summary>
    private const int UnlimitedSeconds = 1_000_000;
    private const float SwellScale = 1.2f;

    private const float FrameHeight = 124;

    private const float CoatHeight = 220;
    private const float SwellSeconds = 0.2f;
    private const float SettleSeconds = 0.3f;
    private const float RestSeconds = 0.4f;
    private const float MaxRockDegrees = 4;

    /// <summary>The ease back to rest after a swell.</summary>
    private static readonly Curve s_SettleEase = Ease.InBack;

    /// <summary>The scale at the height of a swell: the ease back to rest first draws the frame out a little further.</summary>
    private static readonly float s_PeakScale = SwellScale - ((SwellScale - 1) * Ease.Lowest(s_SettleEase));

    private static readonly Colour s_Hurry = new(1, 0.6f, 0.3f);
    private static readonly Colour s_Danger = new(1, 0.3f, 0.3f);
    private static readonly Colour s_Gain = new(0.3f, 0.7f, 0.4f);

    private readonly Pill m_Frame;
    private float m_Time;
    private int m_ShownSeconds = -1;

    /// <summary>The throb or the answer to a gain, from its start until the frame has been told to settle.</summary>
    private Tween? m_Sequence;

    /// <param name="room">The width of the clock's place in its row, which the frame fills only at the height of a swell, so that
    /// it never runs over its neighbours.</param>
    public InGameTimeFrame(float room)
    {
        m_Frame = new Pill("icons/clock", width: room / s_PeakScale, height: FrameHeight);
        m_Frame.Label.Named("Time").Fill(new Insets(116, 0, 20, 0)).Style = Fonts.Title;
        m_Frame.Icon.Sized(112).At(Anchors.Left, 62);
    }

    /// <param name="useAnim">False to write only the text and leave the colour and the motion as they are.</param>
    public void SetTime(float time, bool useAnim)
    {
        if (useAnim)
        {
            UpdateMotion(time);
            m_Frame.Label.Tint = m_Frame.Icon.Tint =
                time > HurrySeconds ? Colour.White : time > DangerSeconds ? s_Hurry : s_Danger;
        }

        m_Time = time;
        var seconds = Math.Clamp((int)time, 0, UnlimitedSeconds);
        if (seconds != m_ShownSeconds)
        {
            m_ShownSeconds = seconds;
            m_Frame.Text = Phrase.Raw(seconds == UnlimitedSeconds
                ? "<size=140%>∞</size>"
                : $"<mspace=40>{seconds / 60}</mspace>:<mspace=40>{seconds % 60:00}</mspace>");
        }
    }

    /// <summary>Swells in green for a gain, and shrinks in red for a loss.</summary>
    public void OnAddTime(float time) => Beat(time > 0 ? SwellScale : 0.85f)
        .Insert(0, m_Frame.Label.TintTo(time > 0 ? s_Gain : s_Danger, SwellSeconds).Eased(Ease.Linear))
        .Insert(SwellSeconds, m_Frame.Label.TintTo(Colour.White, SwellSeconds).Eased(Ease.Linear));

    public void OnStop()
    {
        StopMotion();
        m_Frame.ScaleTo(1, SwellSeconds).Eased(Ease.Linear);
        m_Frame.RotateTo(0, SwellSeconds).Eased(Ease.Linear);
    }

    /// <summary>
    /// Lays a picture over the frame and under its clock and digits, drawn out to the frame's width, so that its rim lies on the
    /// frame's edge and it swells no further than the frame does.
    /// </summary>
    public void Coat(Image coat)
    {
        coat.Distorts = true;
        m_Frame.Add(coat.Sized(m_Frame.Size.X, CoatHeight)).SiblingIndex = m_Frame.Label.SiblingIndex;
    }

    protected override Node Layout() => m_Frame;

    private void UpdateMotion(float time)
    {
        if (time > HurrySeconds && m_Sequence is not null)
        {
            // Only once: begun again in every step, an ease that first draws back would carry the frame ever further away.
            StopMotion();
            m_Frame.ScaleTo(1, 0.13f).Eased(Ease.InBack);
        }
        else if (time <= HurrySeconds && m_Time > HurrySeconds)
        {
            Beat(SwellScale).Pause(RestSeconds).Loop();
        }
    }

    private Sequence Beat(float scale)
    {
        StopMotion();
        var beat = new Sequence(m_Frame)
            .Append(m_Frame.ScaleTo(scale, SwellSeconds).Eased(Ease.Linear))
            .Join(m_Frame.Rock(Rng.Range(-MaxRockDegrees, MaxRockDegrees), SwellSeconds))
            .Append(m_Frame.ScaleTo(1, SettleSeconds).Eased(s_SettleEase));
        m_Sequence = beat;
        return beat;
    }

    private void StopMotion()
    {
        m_Frame.KillTweens();
        m_Sequence = null;
    }
}
