namespace Tidymart.Game.Core.Popups;

/// <summary>A message that rises at the foot of the screen for a given time, and can be shown again.</summary>
public sealed class ToastObject : Canvas
{
    /// <summary>The share of a toast's time that it takes to come, and again to go.</summary>
    private const float FadeShare = 0.1f;
    private const float RestHeight = 420;
    private const float Rise = 80;

    private readonly NoticePlate m_Plate = new NoticePlate().At(Anchors.Bottom).Hidden();

    public ToastObject()
        : base(Layers.Notice) => IgnoresTouches = true;

    /// <summary>The toast made last.</summary>
    public static ToastObject? Instance => InstanceSlot<ToastObject>.Value;

    /// <summary>Shows a message in place of any earlier one, for seconds of game time.</summary>
    public void Show(Phrase message, float duration)
    {
        (Active, m_Plate.Active, m_Plate.Text) = (true, true, message);
        m_Plate.At(0, RestHeight - Rise).Faded(0).KillTweens();
        var fadeSeconds = duration * FadeShare;
        new Sequence(m_Plate)
            .Append(m_Plate.FadeTo(1, fadeSeconds))
            .Join(m_Plate.SlideYTo(RestHeight, fadeSeconds).Eased(Ease.OutBack))
            .Insert(duration - fadeSeconds, m_Plate.FadeTo(0, fadeSeconds))
            .Then(() => m_Plate.Active = false);
    }

    protected override Node Layout() => m_Plate;

    protected override void OnCreate() => InstanceSlot<ToastObject>.Value = this;
}
