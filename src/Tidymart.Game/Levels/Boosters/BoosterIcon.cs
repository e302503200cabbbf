using Tidymart.Game.Core.Audio;

namespace Tidymart.Game.Levels.Boosters;

/// <summary>A booster's picture, which shows itself over the board and flies to the counter that it acts on.</summary>
/// <param name="caption">What the booster gives, in a few signs.</param>
public abstract class BoosterIcon(Node figure, Phrase caption) : Node
{
    protected const float Side = 230;

    private const float ShowSeconds = 0.75f;
    private const float FlightSeconds = 0.5f;

    /// <summary>In world units.</summary>
    private const float ArcHeight = 1.5f;

    private readonly Node m_Halo = new()
    {
        new Image("effects/rays").Sized(Side * 1.8f).Tinted(Theme.Yellow.Light).Spinning(secondsPerTurn: 5),
    };

    private readonly Label m_Caption = Texts.Line(caption, Fonts.Title, Side).At(0, -Side * 0.7f);

    /// <summary>Whether the icon has arrived and vanished.</summary>
    public bool IsDoneAnim { get; private set; }

    protected abstract Vector2 Target { get; }

    protected abstract void OnReachTarget();

    protected override Node Layout() => new() { m_Halo, figure, m_Caption };

    protected override void OnCreate() => PlayAsync().Forget();

    private async Task PlayAsync()
    {
        await this.Scaled(0).ScaleTo(1, 0.35f).Eased(Ease.OutBack);
        await Wait.Seconds(ShowSeconds);
        await FlyAsync();

        Effects.Sparkle().PlayOnce(Parent!, Position);
        OnReachTarget();
        await this.ScaleTo(0, 0.2f).Eased(Ease.InBack);
        AudioManager.Instance.Play(AudioEnum.Twinkle_2);
        IsDoneAnim = true;
    }

    private Task FlyAsync()
    {
        Add(Effects.StarTrail()).SiblingIndex = 0;
        return new Sequence(this)
            .Append(this.JumpTo(Target, ArcHeight, FlightSeconds).Eased(Ease.InSine))
            .Join(this.ScaleTo(0.5f, FlightSeconds).Eased(Ease.InBack))
            .Join(m_Halo.FadeTo(0, FlightSeconds / 2))
            .Join(m_Caption.FadeTo(0, FlightSeconds / 2))
            .Done;
    }
}
