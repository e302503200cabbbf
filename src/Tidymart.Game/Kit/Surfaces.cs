namespace Tidymart.Game.Kit;

/// <summary>Backgrounds that fill the node they are added to.</summary>
public static class Surfaces
{
    /// <summary>A raised, outlined card with a lip; paper unless given a hue.</summary>
    public static Image Card(Palette? hue = null) => Of("kit/card", hue ?? Theme.Paper);

    /// <summary>A patch sunk into its surroundings; sand unless given a hue.</summary>
    public static Image Well(Palette? hue = null) => Of("kit/well", hue ?? Theme.Sand);

    /// <summary>A flat capsule behind a number; cocoa unless given a hue.</summary>
    public static Image Pill(Palette? hue = null) => Of("kit/pill", hue ?? Theme.Cocoa);

    /// <summary>A cream sheet in a coloured frame.</summary>
    public static Image Frame(Palette hue) => Of("kit/frame", hue);

    /// <summary>Darkens the whole screen and stops touches, wherever it stands and however its parent is scaled.</summary>
    public static Canvas Dim() => new Canvas { new Solid(Theme.Dim).Fill().Blocking() }.Named("Dim");

    /// <summary>A full-screen picture behind everything else in its scene.</summary>
    public static Canvas Backdrop(Picture picture) => new(Layers.Backdrop) { new Image(picture).Fill() };

    /// <summary>Shows the same picture in another hue.</summary>
    public static void Recolour(this Image image, Palette hue) => image.Picture = image.Picture!.Value with { Palette = hue };

    internal static Image Of(string picture, Palette? hue = null) => new Image(new Picture(picture, hue)).Fill();
}
