using Tidymart.Game.Core.Audio;
using Tidymart.Game.Events.Screens;

namespace Tidymart.Game.Events.ToyRace;

/// <summary>One lane of the track, in which a plane replays its pilot's progress.</summary>
public sealed partial class ToyRacePlayerItem(int lane) : Node
{
    private const int Goal = ToyRaceUtils.TOY_RACE_MAX_SCORE;
    private const float ArrivalDelaySeconds = 1;
    private const float ArrivalSeconds = 2;
    private const float TagSeconds = 0.3f;
    private const float WholeTrackSeconds = 3;
    private const float CheerSeconds = 2;
    private const float ExitSeconds = 0.7f;
    private const float FrameDelaySeconds = 2.4f;
    private const float FrameSeconds = 0.5f;
    private const float FinishersApartSeconds = 0.1f;

    /// <summary>The share of the longest flight's time that a share of the track takes.</summary>
    private static readonly Curve s_TimeCurve = Ease.Through((0, 0.2f), (0.3f, 0.5f), (1, 1));

    private ToyRaceClaimFrame? m_ClaimFrame;
    private bool m_IsMain;
    private bool m_Finished;
    private Tween? m_Anim;

    /// <summary>Shows who flies in the lane, and the score from which their run will start.</summary>
    public void PlayerSet(GameEventPlayerPreview data, int cacheScore)
    {
        m_IsMain = data.isMain;
        m_Portrait.Show(data.avatar, data.frame);
        (m_Name.Text, m_Name.Style) = (Phrase.Literal(data.playerName), m_IsMain ? Fonts.Small.In(Theme.Yellow) : Fonts.Small);
        m_MainPanel.Recolour(m_IsMain ? Theme.Yellow : Theme.Paper);
        m_MainPanel.Alpha = m_IsMain ? 1 : RivalLaneAlpha;
        m_Score.Text = Math.Min(cacheScore, Goal);
        m_Plane.StartPlane(lane);
    }

    /// <param name="finished">Whether this pilot's race is over.</param>
    /// <param name="claimFrame">The prize of the place, if it has one.</param>
    public void BaseSet(int place, bool finished = false, ToyRaceClaimFrame? claimFrame = null)
    {
        (m_Medal.Picture, m_Medal.Active) = (PlaceBadge.MedalOf(place), true);
        (m_Finished, m_ClaimFrame) = (finished, claimFrame);
        if (claimFrame is not null)
        {
            claimFrame.KillTweens();
            claimFrame.SetParent(m_ButtonPlace);
            claimFrame.At(FrameHiddenX, 0).Hidden();
            claimFrame.ClaimButton.Active = m_IsMain;
        }
    }

    /// <summary>Brings a rival's plane to the start, where the player's already is. Returns the seconds it takes.</summary>
    public float PlayerStartAnimation(float delay)
    {
        if (m_IsMain)
        {
            PutRunner(StartX);
            m_Plane.CatIdle();
            return 0;
        }

        var landing = delay + ArrivalDelaySeconds + ArrivalSeconds;
        PutRunner(BeforeStartX);
        m_Waiting.Active = true;
        m_Tag.At(TagHiddenX, TagY).Faded(0);
        m_Anim = new Sequence(this)
            .CallAt(delay + ArrivalDelaySeconds, () => m_Waiting.Active = false)
            .Insert(delay + ArrivalDelaySeconds, Fly(BeforeStartX, StartX, ArrivalSeconds, Ease.OutCubic))
            .CallAt(landing, m_Plane.CatIdle)
            .CallAt(landing, () => AudioManager.Instance.Play(AudioEnum.Pop))
            .Insert(landing, m_Tag.SlideXTo(TagX, TagSeconds))
            .Insert(landing, m_Tag.FadeTo(1, TagSeconds));
        return landing;
    }

    /// <summary>Flies from the score last shown to the present one. Returns the seconds until all is over, or 0.</summary>
    /// <param name="previousFinish">When the finisher ahead comes to rest; this one must not be in before.</param>
    public float PlayerAnimation(int shown, int score, float delay, float previousFinish)
    {
        StopAnimation();
        var hadCrossed = ToyRaceUtils.HasCrossed(shown);
        m_Score.Text = Math.Min(shown, Goal);
        PutRunner(hadCrossed ? EndX : PositionOf(shown));
        if (hadCrossed || shown == score)
        {
            Settle();
            return 0;
        }

        var target = Math.Min(score, Goal);
        var seconds = WholeTrackSeconds * s_TimeCurve((target - shown) / (float)Goal);
        if (target < Goal)
        {
            m_Anim = Run(shown, target, delay, seconds).Then(Settle);
            return delay + seconds;
        }

        var length = seconds + FrameDelaySeconds;
        delay = Math.Max(delay, previousFinish + FinishersApartSeconds - length);
        m_Anim = CrossLine(Run(shown, Goal, delay, seconds), delay + seconds);
        return delay + length;
    }

    private static float PositionOf(int score) => float.Lerp(StartX, FinishX, score / (float)Goal);

    private static Curve GetSpeedCurve(int points) => points switch
    {
        < 4 => Ease.InOutSine,
        < 7 => Ease.InOutQuad,
        _ => Ease.InOutCubic,
    };

    /// <summary>Also ends an arrival that is still under way, so that no lane is left without its name.</summary>
    private void StopAnimation()
    {
        m_Anim?.Kill();
        m_Waiting.Active = false;
        m_Tag.At(TagX, TagY).Faded(1);
    }

    private Sequence Run(int from, int to, float delay, float seconds) => new Sequence(this)
        .Pause(delay)
        .Call(TakeOff)
        .Append(Fly(PositionOf(from), PositionOf(to), seconds, GetSpeedCurve(to - from)))
        .Join(this.CountFrom(from, to, seconds, score => m_Score.Text = score))
        .Call(m_Plane.CloseThrottle);

    private Sequence CrossLine(Sequence run, float landing) => run
        .CallAt(landing, m_Plane.CatWin)
        .CallAt(landing, () => AudioManager.Instance.Play(AudioEnum.BellCogratulation))
        .Insert(landing + CheerSeconds, Fly(FinishX, EndX, ExitSeconds, Ease.InBack))
        .CallAt(landing + FrameDelaySeconds, ShowClaimFrame);

    private void TakeOff()
    {
        m_Plane.OpenThrottle();
        AudioManager.Instance.Play(AudioEnum.Whoosh);
    }

    private Tween Fly(float fromX, float toX, float seconds, Curve ease) =>
        this.Animate(fromX, toX, seconds, PutRunner).Eased(ease);

    private void PutRunner(float x)
    {
        m_Runner.Offset = m_Runner.Offset with { X = x };
        m_Runner.Active = x is > BeforeStartX and < EndX;
        m_Arrived.Active = x >= EndX;
        m_Contrail.Sized(Math.Max(x + (Screen.Size.X / 2), 0), 20);
    }

    private void Settle()
    {
        if (!m_Finished)
        {
            m_Plane.CatIdle();
        }
        else if (m_ClaimFrame is null)
        {
            m_Plane.CatLose();
        }
        else
        {
            m_Plane.CatWinLoop();
            ShowClaimFrame();
        }
    }

    private void ShowClaimFrame()
    {
        if (m_ClaimFrame is not null)
        {
            (m_Medal.Active, m_ClaimFrame.Active) = (false, true);
            m_ClaimFrame.SlideXTo(m_IsMain ? FrameMainX : FrameBotX, FrameSeconds);
        }
    }
}
