namespace Tidymart.Game.Levels.Skills;

/// <summary>The whirl that swallows the goods of a shuffle and throws them out again. It removes itself.</summary>
public sealed class ShufflePortal : Node
{
    /// <summary>In world units.</summary>
    private const float Diameter = 5;

    /// <summary>Swells, as if about to burst, and closes while the goods fly out.</summary>
    public void Close()
    {
        Effects.Sparkle().Scaled(0.03f).OnLayer(Layers.BoardEffects).PlayOnce(Parent!, Position);
        new Sequence(this)
            .Append(this.ScaleTo(1.2f, 0.15f))
            .Pause(0.35f)
            .Append(this.ScaleTo(0, 0.35f).Eased(Ease.InBack))
            .Then(Destroy);
    }

    protected override Node Layout() => new()
    {
        new Image("effects/glow").Sized(Diameter * 1.9f).Tinted(Theme.Purple.Light),
        new Image("effects/portal").Sized(Diameter).Spinning(secondsPerTurn: 0.8f),
    };

    protected override void OnCreate() => this.OnLayer(Layers.ShelfFront, 1).Scaled(0).ScaleTo(1, 0.35f).Eased(Ease.OutBack);
}
