/*
 * Pops up a star that bears a number, then flies it along a bent path to its target. LoadData has
 * to set the number, which is empty at first; Activate then pops the star and goes on to Fly.
 */
using Tidymart.Game.Core;
using Tidymart.Game.Core.Audio;
using Tidymart.Game.Flow.Flights;

namespace Tidymart.Game.Home.Arrival;

/// <summary>One big star that carries the stars of a won level to the star chest.</summary>
public sealed class StarInHome : Star
{
    private const float LifeSeconds = 2;
    private const float LandedScale = 0.5f;
    private const float AmountFadeSeconds = 0.5f;

    private readonly Label m_AmountText = new(Phrase.Empty, Fonts.Title);

    public void LoadData(int amount) => m_AmountText.Text = Phrase.Raw(StringUtility.StandardNumber(amount));

    public override void Activate(Vector2 size, Vector2 target, float duration, Action? callback) =>
        Pop(size, LifeSeconds).Then(() => Fly(target, duration, callback));

    protected override Node Layout() => base.Layout().With(m_AmountText.At(0, -8));

    private void Fly(Vector2 target, float duration, Action? callback)
    {
        TrailFx.Play();
        var (start, lift, delay) = (Position, Rng.Range(0.6f, 0.65f), Rng.Range(0.2f, 0.4f));
        var rise = lift * Math.Abs(target.Y - start.Y);
        // Three quarters of the way across and above both ends: from (0, 0) to (400, 1000) with a
        // lift of 0.6 it is (300, 1100).
        var bend = new Vector2((start.X + (3 * target.X)) / 4, ((start.Y + target.Y) / 2) + rise);
        // Shares the path's delay and duration, so the star reaches half size as it lands.
        Icon.ScaleTo(LandedScale, duration).Eased(ScaleMovingEase).After(delay);
        m_AmountText.FadeTo(0, AmountFadeSeconds);
        this.FollowPath([bend, target], duration).Eased(MovingEase).After(delay)
            .Then(() => Arrive(callback, AudioEnum.ReceivedStar));
    }
}
