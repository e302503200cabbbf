/*
 * Layers rays, a podium, the caller's chest and a twinkle on a window picture; the caller keeps
 * the chest node and animates it itself.
 */
namespace Tidymart.Game.Home.Chests;

/// <summary>A chest on show in a starry shop window.</summary>
public sealed class ChestStage : Image
{
    public ChestStage(Palette hue, Node chest)
        : base(new Picture("chests/window", hue))
    {
        Add(new Image("effects/rays").Sized(440).Tinted(Theme.Yellow.Light).Faded(0.55f).Spinning().At(0, 5));
        Add(new Image("chests/podium").Docked(Anchors.Bottom, 0, 8));
        Add(chest.At(0, 22));
        Add(Effects.Twinkle(560, 340).Play());
    }
}
