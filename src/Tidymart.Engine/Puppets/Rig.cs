using SkiaSharp;

namespace Tidymart.Engine.Puppets;

/// <summary>A checked puppet file, ready to play. All puppets of one name in a world share it.</summary>
/// <param name="Parts">From back to front.</param>
/// <param name="ParentsFirst">The parts' indices, ordered so that each comes after its parent.</param>
/// <param name="Skins">For each skin, the parts that it dresses and their pictures.</param>
internal sealed record Rig(
    Vector2 Size,
    Vector2 Origin,
    Rig.Part[] Parts,
    int[] ParentsFirst,
    Dictionary<string, (int Part, Rig.Cutout? Cutout)[]> Skins,
    Dictionary<string, Clip> Clips)
{
    public const int NoParent = -1;

    public static Rig Named(string name)
    {
        var rigs = World.Current.Shared<Dictionary<string, Rig>>();
        if (!rigs.TryGetValue(name, out var rig))
        {
            rigs[name] = rig = new RigReader(name).Read();
        }

        return rig;
    }

    internal sealed record Part(int Parent, Vector2 Pivot, PartPose Rest);

    /// <summary>A picture and the rectangle that it covers on the puppet at rest.</summary>
    internal sealed record Cutout(Artwork Artwork, SKRect Area);
}
