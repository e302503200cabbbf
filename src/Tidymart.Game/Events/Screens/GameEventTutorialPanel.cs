using Tidymart.Game.Core.Audio;
using Tidymart.Game.Core.Popups;

namespace Tidymart.Game.Events.Screens;

/// <summary>An event's rules in three pictures, which fade in one by one. A tap shows them all, the next closes.</summary>
public abstract partial class GameEventTutorialPanel(GameEventLook look) : BasePopUp
{
    private const float FadeSeconds = 0.3f;
    private const float GapSeconds = 0.28f;

    private readonly List<Node> m_Graphics = [];
    private bool m_OpenCompleted;

    /// <summary>Unlike other popups it takes taps while it opens, and leaves the banner alone.</summary>
    public override void OnOpen()
    {
        m_Graphics.ForEach(graphic => graphic.Alpha = 0);
        OpenFb.Play();
    }

    public override void OnOpenDone() => m_OpenCompleted = true;

    protected override EffectSequence OpenSequence() => new(this, isRealTime: true)
    {
        Effect.Call(() => AudioManager.Instance.Play(AudioEnum.PanelFloatIn)),
        m_Graphics.SelectMany(graphic => new[]
        {
            Effect.Play(FadeSeconds, seconds => graphic.FadeTo(1, seconds)),
            Effect.Pause(GapSeconds),
        }),
    };

    private void Continue()
    {
        if (m_OpenCompleted)
        {
            OnCloseDone();
            return;
        }

        m_OpenCompleted = true;
        OpenFb.Stop();
        foreach (var graphic in m_Graphics)
        {
            graphic.KillTweens();
            graphic.Alpha = 1;
        }
    }
}
