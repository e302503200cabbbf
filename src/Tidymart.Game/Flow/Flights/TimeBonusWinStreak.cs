using Tidymart.Game.Core.Audio;
using Tidymart.Game.Flow.InGame;

namespace Tidymart.Game.Flow.Flights;

/// <summary>The crown of a win streak, which turns into extra seconds and flies to the timer as a level begins.</summary>
public sealed partial class TimeBonusWinStreak : Node
{
    private const float SecondsPerTier = 10;
    private const float LifeSeconds = 5;
    private const float ScaleSeconds = 0.4f;
    private const float CountDelaySeconds = 0.9f;
    private const float FlightDelaySeconds = 0.35f;
    private const float FlightSpeed = 15;

    private readonly FlightLifetime m_Lifetime;

    public TimeBonusWinStreak() => m_Lifetime = Add(new FlightLifetime());

    /// <summary>True once the seconds have reached the timer.</summary>
    public bool IsDoneAnim { get; private set; }

    /// <param name="tier">The win streak; longer ones than there are crowns count as the longest.</param>
    /// <param name="onArrive">Takes the bonus seconds when they reach the timer.</param>
    public void Activate(int tier, Action<float> onArrive) =>
        PlayAsync(Math.Clamp(tier, 1, s_CrownSprite.Length), onArrive).Forget();

    private async Task PlayAsync(int tier, Action<float> onArrive)
    {
        var (bonus, start) = (SecondsPerTier * tier, Position);
        m_Lifetime.Begin(LifeSeconds);
        await ShowCrown(tier);
        await TurnIntoSeconds(bonus);

        // Read only now, because the timer may still have been sliding in when the crown appeared.
        await Fly(start, InGamePanel.Instance.TimeFrameTrans.Position);
        AudioManager.Instance.Play(AudioEnum.Twinkle_3);
        m_DisAppearFx.Play();
        World.Guard(() => onArrive(bonus));
        (IsDoneAnim, m_Crown.Active) = (true, false);
        m_Lifetime.OnArrive();
    }

    private Tween ShowCrown(int tier)
    {
        (m_Icon.Picture, m_TimeText.Text) = (s_CrownSprite[tier - 1], Phrase.Empty);
        m_ConfettiFx.Play();
        PlayLater(AudioEnum.Pop_2, 0.15f);
        return m_Crown.ScaleTo(1, ScaleSeconds).Eased(Ease.OutBack);
    }

    private Tween TurnIntoSeconds(float bonus)
    {
        m_SparkleFx.Play();
        m_Crown.ScaleTo(0, ScaleSeconds).Eased(Ease.InBack).After(0.7f);
        PlayLater(AudioEnum.Increase, 1);
        this.Animate(0, bonus, 0.3f, seconds => m_TimeText.Text = Phrase.Of("+{seconds}s", ("seconds", (int)seconds)))
            .After(CountDelaySeconds);
        return m_TimeText.ScaleTo(1, ScaleSeconds).Eased(Ease.OutBack).After(CountDelaySeconds);
    }

    private Tween Fly(Vector2 start, Vector2 target)
    {
        var seconds = Math.Clamp(Vector2.Distance(start, target) / FlightSpeed, 0.6f, 0.9f);
        m_TimeText.ScaleTo(0, seconds).Eased(Ease.InBack).After(FlightDelaySeconds);
        PlayLater(AudioEnum.Whoosh, FlightDelaySeconds + 0.18f);
        return this.FollowPath(Arcs.Balanced(start, target), seconds).Eased(Ease.InSine).After(FlightDelaySeconds);
    }

    private void PlayLater(AudioEnum sound, float realSeconds) =>
        Wait.Call(realSeconds, () => AudioManager.Instance.Play(sound)).RealTime();
}
