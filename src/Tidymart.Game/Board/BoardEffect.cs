namespace Tidymart.Game.Board;

/// <summary>A burst on the board that plays where it is spawned and then removes itself.</summary>
public sealed class BoardEffect(Particles particles, float size) : Node
{
    public static BoardEffect MatchExplosion() => new(Effects.MatchBurst(), size: 0.65f);

    public static BoardEffect BrokenShelf() => new(Effects.Splinters(), size: 1.2f);

    protected override void OnCreate()
    {
        Layer = Layers.BoardEffects;
        particles.Scaled(size * BoardUnits.PerArtUnit).PlayOnce(this, Position).WhenDestroyed(Destroy);
    }
}
