namespace Tidymart.Engine.UI;

/// <summary>An on/off control whose knob slides to the right for on, as one look fades in over the other.</summary>
public class Switch : Touchable
{
    private readonly Node m_OnLook;
    private readonly Node m_Knob;
    private float m_Slid;
    private bool m_IsStarted;

    public Switch(Node offLook, Node onLook, Node knob)
    {
        Add(offLook);
        m_OnLook = Add(onLook);
        m_Knob = Add(knob);
    }

    /// <summary>Raised when the player has flipped the switch.</summary>
    public event Action<bool>? Toggled;

    public float SlideSeconds { get; set; } = 0.15f;

    /// <summary>Set before the switch is first shown, it takes effect without a slide.</summary>
    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            m_Knob.KillTweens();
            if (m_IsStarted)
            {
                m_Knob.Animate(m_Slid, value ? 1 : 0, SlideSeconds, Show).RealTime();
            }
            else
            {
                Show(value ? 1 : 0);
            }
        }
    }

    protected internal override void OnStart() => m_IsStarted = true;

    protected internal override void OnPointerClick()
    {
        IsOn = !IsOn;
        Toggled?.Invoke(IsOn);
    }

    protected override void Arrange() => Show(m_Slid);

    private void Show(float slid)
    {
        m_Slid = m_OnLook.Alpha = slid;
        m_Knob.Offset = m_Knob.Offset with { X = (slid - 0.5f) * (Size.X - m_Knob.Size.X) };
    }
}
