using Tidymart.Game.Core.Audio;

namespace Tidymart.Game.Flow.Prepare;

/// <summary>
/// Dims the prepare panel but for copies of a new booster's button and of Play, and points at each in turn. The real
/// button fades out beneath its copy, so that its corner mark does not peek out from behind it.
/// </summary>
public sealed class BoosterLessonOverlay(BoosterLesson lesson, Node boosterButton, Button playButton, Action onPlay) : Canvas
{
    private const float HandSeconds = 0.35f;

    private static readonly Vector2 s_Fingertip = new(50, -40);

    private readonly Node m_Tick = BoosterButton.Tick().Hidden();
    private Button m_Booster = null!;
    private Button m_Play = null!;
    private Bubble m_Bubble = null!;
    private Puppet m_Hand = null!;

    protected override Node Layout() => new Node
    {
        Surfaces.Dim(),
        (m_Booster = new Button(Theme.Blue, OnChoose).With(BoosterButton.IconOf(lesson.Type), m_Tick)
            .Sized(BoosterButton.Side).Named("NewBooster")),
        (m_Play = Buttons.Main(playButton.Text, onPlay).Sized(playButton.Size.X, playButton.Size.Y)),
        (m_Bubble = new Bubble
        {
            Texts.Line("New booster!", Fonts.Title.In(Theme.Yellow)),
            Texts.Box(lesson.Text, Fonts.Body, 740, 170),
        }),
        (m_Hand = new Puppet("hand") { IsRealTime = true }.Sized(195, 202).Play("tap", loop: true)),
    }.Fill();

    protected override void OnCreate()
    {
        var spot = ToLocal(boosterButton.Centre);
        (m_Booster.Offset, m_Play.Offset, m_Hand.Offset) = (spot, ToLocal(playButton.Centre), spot + s_Fingertip);
        m_Bubble.At(0, spot.Y + (BoosterButton.Side / 2) + Theme.Gap).PopIn();
        m_Bubble.Tail.Offset += new Vector2(spot.X, 0);
        this.Faded(0).FadeTo(1, Transitions.OpenSeconds).RealTime();
        boosterButton.FadeTo(0, Transitions.OpenSeconds).RealTime();
        AudioManager.Instance.Play(AudioEnum.Twinkle);
    }

    private void OnChoose()
    {
        m_Booster.Hue = Theme.Yellow;
        m_Tick.PopIn();
        m_Hand.SlideTo(m_Play.Offset + s_Fingertip, HandSeconds).Eased(Ease.InOutSine).RealTime();
        AudioManager.Instance.Play(AudioEnum.Pop);
    }
}
