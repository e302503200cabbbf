/*
 * Carries one reward from the chest to the counter that it raises. SetScaleAndPosition brings it
 * out, Sparkle lights it up at rest, and then either MoveToDestination or ScaleToZero ends it.
 * Gold shrinks and bursts into flying coins, while other kinds fly there themselves.
 * GameRewardManager supplies the destination and is told when the reward arrives.
 */
using Tidymart.Game.Flow.Flights;

namespace Tidymart.Game.Home.Rewards;

/// <summary>One reward that has come out of a chest: its icon in a halo, with the count or the minutes below.</summary>
public sealed class GameRewardItem(GameRewardConfig reward, ItemPath path) : Node
{
    private const float IconSide = 170;
    private const float ShrinkSeconds = 0.5f;
    private const float PunchSeconds = 0.5f;
    private const float FlightSeconds = 0.8f;
    private const int FlyingCoins = 10;

    private readonly Node m_Content = new();
    private readonly Node m_Halo = new Node().Hidden();
    private readonly FlightTrail m_Trail = new FlightTrail().Tinted(Theme.Yellow.Light);
    private readonly Particles m_Glints = Effects.Twinkle(IconSide, IconSide);
    private readonly Particles m_Burst = Effects.Sparkle().Scaled(1.5f);

    /// <summary>
    /// Only handed on to callers; FlyAsync makes its own curve and does not read it.
    /// </summary>
    public ItemPath Path => path;

    private static Curve ShrinkEase => Ease.InBack;

    /// <summary>
    /// Drawn anew at each read, so that rewards sent off together do not move in lockstep.
    /// </summary>
    private static float RandomDelay => Rng.Range(0.05f, 0.2f);

    /// <summary>Appears at a world point, trailing sparks.</summary>
    public void SetScaleAndPosition(float scale, Vector2 position)
    {
        (Scale, Position, Active) = (new Vector2(scale), position, true);
        m_Trail.Play();
    }

    /// <summary>Lights up where it has come to rest.</summary>
    public void Sparkle()
    {
        m_Trail.Stop();
        m_Halo.PopIn();
        m_Burst.Play();
        m_Glints.Play();
    }

    /// <summary>Flies to its counter; gold breaks up into coins for that.</summary>
    public void MoveToDestination()
    {
        if (reward.typeReward == TypeGameReward.Gold)
        {
            this.ScaleTo(0, ShrinkSeconds).Eased(ShrinkEase).Then(ReleaseCoins);
        }
        else
        {
            FlyAsync().Forget();
        }
    }

    /// <summary>
    /// Ends the reward on the spot, without a flight, yet still has its counter updated.
    /// </summary>
    public void ScaleToZero() => this.ScaleTo(0, ShrinkSeconds).Eased(ShrinkEase).After(RandomDelay).Then(ShowArrival);

    protected override Node Layout() => new()
    {
        m_Halo.With(
            new Image("effects/glow").Sized(IconSide * 1.7f).Tinted(Theme.Yellow.Base).Faded(0.6f),
            new Image("effects/rays").Sized(IconSide * 1.6f).Tinted(Theme.Yellow.Light).Faded(0.7f).Spinning(9)),
        m_Trail,
        m_Content.With(new Image(reward.icon).Sized(IconSide), Amount().At(0, -IconSide * 0.55f)),
        m_Glints,
        m_Burst,
    };

    /// <summary>Half-way, and a world unit up and to the side.</summary>
    private static Vector2 Bend(Vector2 start, Vector2 destination) =>
        ((start + destination) / 2) + new Vector2((destination.X > start.X) != (destination.Y > start.Y) ? 1 : -1, 1);

    /// <summary>
    /// The format alone decides the text; the unit decides only whether it stands small on a purple
    /// pill or large and bare.
    /// </summary>
    private Node Amount()
    {
        var text = Phrase.Raw(GameUtils.GetAmountText(reward.amount, reward.format));
        var isTimed = reward.unit == RewardUnit.Time;
        var label = new Label(text, isTimed ? Fonts.Small : Fonts.Large) { Sprite = "icons/clock" };
        return isTimed ? new Node { Surfaces.Pill(Theme.Purple), label }.Sized(IconSide, 60) : label;
    }

    /// <summary>
    /// Runs once the item has shrunk to nothing, so the coins seem to come from the item itself.
    /// Their number is fixed at ten, whatever the amount.
    /// </summary>
    private void ReleaseCoins()
    {
        var coin = GameIconResources.Instance.GetItemSprite(TypeGameReward.Gold);
        ItemAnimationManager.Instance.Fly(TypeGameReward.Gold, coin, FlyingCoins, Position, scale: 0.9f, noise: 1);
    }

    private async Task FlyAsync()
    {
        // Not awaited, so the halo vanishes during the punch.
        _ = m_Halo.PopOut();
        await this.Punch(0.2f, PunchSeconds);
        await Wait.Seconds(RandomDelay);

        // Asked for only after the punch and the delay, so the flight aims at where the counter is
        // by then.
        var destination = GameRewardManager.Instance.GetRewardDestination(reward.typeReward);
        m_Trail.Play();
        // Runs beside the path below for the same 0.8 s, so the item reaches its smallest size on
        // arrival.
        _ = this.ScaleTo(0.6f, FlightSeconds).Eased(ShrinkEase);
        // Bend supplies the middle point: from (0, 0) to (4, 2) it is (2, 1) + (-1, 1) = (1, 2),
        // and to (-4, 2) it is (-1, 2).
        await this.FollowPath([Bend(Position, destination), destination], FlightSeconds).Eased(Ease.OutQuad);

        ShowArrival();
        m_Trail.Stop();
        m_Glints.Stop();
        m_Burst.Play();
        // Hides only the icon and the amount; hiding the whole node would cut off the burst just
        // started.
        m_Content.Active = false;
    }

    private void ShowArrival() => GameRewardManager.Instance.UpdateRewardDisplay(reward.typeReward);
}
