using Tidymart.Game.Core.Audio;

namespace Tidymart.Game.Home.LuckySpin;

/// <summary>The wheel on its stand, with its lamps and the pointer that clacks over the slots.</summary>
public sealed partial class LuckyWheel : Node
{
    private const float FullTurnsDegrees = 8 * 360;
    private const float SpinSeconds = 8;
    private const float SlotDegrees = 45;
    private const float JoltDegrees = -20;
    private const float JoltSeconds = 0.1f;

    private float m_LastTickAngle;

    public WheelLamps Lamps { get; } = new(radius: 408);

    /// <summary>How far the wheel is turned, from 0 to 360 degrees.</summary>
    public float Angle => m_SpinFrame.Rotation;

    /// <summary>Turns the wheel eight times and on to a prize, which then leaps up in its slot.</summary>
    public async Task TurnToAsync(SpinPrize prize)
    {
        m_LastTickAngle = Angle;
        await this.Animate(Angle, prize.Angle + FullTurnsDegrees, SpinSeconds, Turn).Eased(SpinGraph).RealTime();
        _ = m_Slots[prize].Punch(0.4f, 0.6f).RealTime();
        m_Sparkle.Play();
    }

    /// <summary>A hard shove, and a long run-out in which the last slots creep past.</summary>
    private static float SpinGraph(float time)
    {
        const float Shove = 0.7f, RunOut = 2.4f;
        var hastened = MathF.Pow(Math.Clamp(time, 0, 1), Shove);
        return 1 - (MathF.Pow(1 - hastened, RunOut) * (1 + (RunOut * hastened)));
    }

    private void Turn(float degrees)
    {
        m_SpinFrame.Rotation = degrees % 360;
        if (Math.Abs(Angle - m_LastTickAngle) >= SlotDegrees)
        {
            m_LastTickAngle = Angle;
            m_Arrow.KillTweens();
            m_Arrow.Rotated(0).Rock(JoltDegrees, JoltSeconds, swings: 1).RealTime();
            AudioManager.Instance.Play(AudioEnum.Spin);
        }
    }
}
