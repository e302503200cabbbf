namespace Tidymart.Game.Core.Controls;

/// <summary>Scales a node for as long as a finger rests on it, and reports the touch's beginning and end.</summary>
public sealed class ScaleButton(ButtonConfigDataSO? config = null) : Touchable
{
    private readonly ButtonConfigDataSO m_Config = config ?? new();
    private bool m_IsTouchDown;
    private Action? m_TouchDownCallback;
    private Action? m_TouchUpCallback;
    private Tween? m_Tween;

    /// <summary>The node that is scaled; the button itself unless set.</summary>
    public Node Target
    {
        get => field ?? this;
        init;
    }

    public void SetTouchDownCallback(Action? callback) => m_TouchDownCallback = callback;

    /// <summary>The callback runs on release wherever the finger is.</summary>
    public void SetTouchUpCallback(Action? callback) => m_TouchUpCallback = callback;

    protected override void OnCreate() => Target.Scale = Vector2.One;

    protected override void OnPointerDown()
    {
        m_IsTouchDown = true;
        ScaleUp();
        m_TouchDownCallback?.Invoke();
    }

    protected override void OnPointerUp()
    {
        m_IsTouchDown = false;
        ScaleDown();
        m_TouchUpCallback?.Invoke();
    }

    protected override void OnPointerEnter()
    {
        if (m_IsTouchDown)
        {
            ScaleUp();
        }
    }

    protected override void OnPointerExit()
    {
        if (m_IsTouchDown)
        {
            ScaleDown();
        }
    }

    protected override void OnDestroy() => m_Tween?.Kill();

    private void ScaleUp() => Play(m_Config.ScaleUpValue, m_Config.PushTime, m_Config.PushCurve);

    private void ScaleDown() => Play(m_Config.DefaultValue, m_Config.PopTime, m_Config.PopCurve);

    private void Play(float scale, float seconds, Curve curve)
    {
        m_Tween?.Kill();
        m_Tween = Target.ScaleTo(scale, seconds).Eased(curve).RealTime();
    }
}
