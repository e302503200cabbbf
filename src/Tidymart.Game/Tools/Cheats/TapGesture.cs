namespace Tidymart.Game.Tools.Cheats;

/// <summary>Notices five quick taps, anywhere on the screen.</summary>
internal sealed class TapGesture(Action onRecognised) : Node
{
    private const int Taps = 5;

    /// <summary>Counted from the first tap, on real time so that the gesture works in a paused level.</summary>
    private const float WindowSeconds = 1.5f;

    private float m_TimeCounter;
    private int m_TouchCount;

    protected override void OnUpdate()
    {
        m_TimeCounter = Math.Max(m_TimeCounter - Time.StepSeconds, 0);
        if (Touch.Phase != TouchPhase.Began)
        {
            return;
        }

        if (m_TimeCounter == 0)
        {
            (m_TimeCounter, m_TouchCount) = (WindowSeconds, 1);
        }
        else if (++m_TouchCount == Taps)
        {
            onRecognised();
        }
    }

    protected override void OnDisable() => m_TimeCounter = 0;
}
