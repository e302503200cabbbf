namespace Tidymart.Game.Board.Shelves;

/// <summary>The measures of shelves in world units, and the pictures that they are made of.</summary>
public static class ShelfArt
{
    public const float Height = 2.45f;
    public const float SlotPitch = 1.05f;
    public const float NormalWidth = 3.455f;
    public const float OneSlotWidth = 1.5f;

    /// <summary>The height of a slot, and so of a front item's middle, over the shelf's centre.</summary>
    public const float SlotY = -0.07f;

    internal const int TrackOrder = -1;

    private const int CabinetBackOrder = 1;
    private const int CabinetFrameOrder = 2;
    private const float CabinetMargin = 0.24f;

    /// <summary>Behind the shadows of the items, which share the layer.</summary>
    private const int BodyOrder = -2;

    public static float WidthFor(int slots) => slots == 1 ? OneSlotWidth : NormalWidth + ((slots - 3) * SlotPitch);

    /// <summary>A shelf with an outline of its own.</summary>
    public static Node Standalone(string picture) => BoardUnits.Art(picture).OnLayer(Layers.Shelf, BodyOrder);

    /// <summary>A compartment. All backs are drawn before all frames, so that neighbours merge into one cabinet.</summary>
    public static Node InCabinet(string picture) => Standalone(picture).With(
        BoardUnits.Art("board/cabinet-back").Fill(-CabinetMargin).OnLayer(Layers.Cabinet, CabinetBackOrder),
        BoardUnits.Art("board/cabinet-frame").Fill(-CabinetMargin).OnLayer(Layers.Cabinet, CabinetFrameOrder));
}
