using Tidymart.Game.Board;

namespace Tidymart.Game.Flow.Skills;

/// <summary>The wand that casts a beam on each item that a transform changes. It changes nothing itself.</summary>
public sealed class TransformWand : Node
{
    private const float EntranceSeconds = 0.3f;
    private const float BeamSeconds = 1;

    /// <summary>How long after the beams strike the items change, which is when they sparkle.</summary>
    private const float BurstDelaySeconds = 0.22f;

    /// <summary>From the wand's position to its star, in world units.</summary>
    private static readonly Vector2 s_Tip = new(-1, 2.5f);

    /// <summary>Where the wand is held, from the middle of the view in halves of its height: above the board.</summary>
    private static readonly Vector2 s_Stand = new(0.09f, 0.42f);

    private readonly Node m_Figure =
        new Node { new Puppet("wand").Scaled(BoardUnits.PerArtUnit).Play("cast", loop: true) }.Scaled(0);

    public void OnUseLaser(IReadOnlyList<Node> targetList) => CastAsync(targetList).Forget();

    protected override Node Layout() => m_Figure;

    protected override void OnCreate() => (Layer, Position) = (Layers.Flight, Camera.Position + (s_Stand * Camera.HalfHeight));

    private static void Burst(Node target) => target.Wait.Call(BurstDelaySeconds, () => Effects.Sparkle()
        .Scaled(1.3f * BoardUnits.PerArtUnit)
        .OnLayer(Layers.BoardEffects)
        .PlayOnce(target, target.Position));

    private async Task CastAsync(IReadOnlyList<Node> targets)
    {
        _ = m_Figure.Rotated(-70).RotateTo(0, EntranceSeconds).Eased(Ease.OutBack);
        await m_Figure.ScaleTo(1, EntranceSeconds).Eased(Ease.OutBack);

        var beams = Add(new Node { Order = -1 });
        foreach (var target in targets.Where(target => target.Exists()))
        {
            beams.Add(new Laser()).Aim(target, Position + s_Tip);
            Burst(target);
        }

        _ = beams.FadeTo(0, EntranceSeconds).After(BeamSeconds - EntranceSeconds);
        await Wait.Seconds(BeamSeconds);
        beams.Destroy();

        await m_Figure.ScaleTo(0, EntranceSeconds).Eased(Ease.InBack);
        Destroy();
    }
}
