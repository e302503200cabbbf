using Tidymart.Game.Core.Audio;

namespace Tidymart.Game.Events.Screens;

/// <summary>The invitation to an event: what it is about, what can be won, and how long there is to join.</summary>
public abstract partial class GameEventRegisterPanel(GameEventLook look) : GameEventPopup(look)
{
    private Action? m_OnCloseAfterJoin;

    /// <param name="onCloseAfterJoin">Runs when the player has joined and closed the rules.</param>
    public void Setup(Action onCloseAfterJoin) => m_OnCloseAfterJoin = onCloseAfterJoin;

    protected override EffectSequence OpenSequence() => new(this, isRealTime: true)
    {
        base.OpenSequence(),
        Effect.Call(() => AudioManager.Instance.Play(AudioEnum.Whoosh)),
        Effect.Call(PlayTopAnimation),
        Effect.Call(PlaySplashAnimation),
    };

    /// <summary>Brings the figures of the illustration in.</summary>
    protected abstract void PlaySplashAnimation();

    private void PlayTopAnimation() => m_Crest.Add(Look.Crest());

    private void Play()
    {
        Controller.EventState = GameEventState.Join;
        Look.OpenTutorial(m_OnCloseAfterJoin);
        OnCloseDone();
    }
}
