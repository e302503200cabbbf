/*
 * Runs one flight as an async chain, which Activate starts without waiting for it: rise and grow,
 * throb, arc to the target, then Arrive with the sound and the callback.
 */
using Tidymart.Game.Core.Audio;

namespace Tidymart.Game.Flow.Flights;

/// <summary>A special good that rises over the board, shows itself off and flies to its counter.</summary>
public sealed class SpecialItem : Star
{
    private const float LifeSeconds = 3;
    private const float RiseSpeed = 10;
    private const float ShowScale = 1.8f;

    private static readonly Vector2 s_ShowPoint = new(0, 2);

    public SpecialItem() => Icon.Add(new Image("effects/rays") { Order = -1 }.Sized(260).Tinted(Theme.Yellow.Light).Spinning(6));

    public override void Activate(Vector2 size, Vector2 target, Action? callback) => FlyAsync(size, target, callback).Forget();

    private async Task FlyAsync(Vector2 size, Vector2 target, Action? callback)
    {
        (Icon.Picture, Icon.Size) = (ItemSO.Instance.CurrentSpecialPicture, size);
        // Read before the rise moves the node. It later shapes the arc's bend and sets its
        // duration, though the arc itself begins at the show point.
        var start = Position;
        var riseSeconds = Vector2.Distance(start, s_ShowPoint) / RiseSpeed;
        Lifetime.Begin(LifeSeconds);
        _ = this.MoveTo(s_ShowPoint, riseSeconds).Eased(Ease.InOutSine);
        // Growing takes 0.1 seconds longer than rising, so the move is over when the throb begins:
        // 5 units give 0.5 and 0.6 seconds.
        await Icon.ScaleTo(ShowScale, riseSeconds + 0.1f).Eased(Ease.OutBack);
        await Pulse();
        await FlyArc(start, target, ShallowBend, Math.Clamp(Vector2.Distance(start, target) / IconSpeed, 0.5f, 0.7f));
        Arrive(callback, AudioEnum.ReceivedItem);
    }
}
