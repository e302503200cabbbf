/*
 * Describes the fixed set of shelf kinds that builders offer and the editor draws. Builders
 * compare kinds to sort shelves into the right list of a record, and being a record type, kinds
 * compare by value.
 */
using Tidymart.Game.Board.Shelves;

namespace Tidymart.Game.Tools.Editor.Drafts;

/// <summary>A kind of shelf as the editor knows it: how it looks, and which settings its record has.</summary>
public sealed record ShelfKind(string Name, string Picture, int Slots)
{
    public static ShelfKind Normal { get; } = new("Shelf", "board/shelf-normal", 3) { IsInCabinet = true };

    public static ShelfKind Four { get; } = new("Four slots", "board/shelf-four-slot", 4) { IsInCabinet = true };

    public static ShelfKind Five { get; } = new("Five slots", "board/shelf-five-slot", 5) { IsInCabinet = true };

    public static ShelfKind Moving { get; } = new("Moving", "board/shelf-moving", 3) { Travels = true };

    public static ShelfKind Drop { get; } = new("Crate", "board/shelf-drop", 3);

    public static ShelfKind One { get; } = new("Dispenser", "board/shelf-one-slot", 1);

    public static ShelfKind OneMoving { get; } = new("Conveyor", "board/shelf-one-slot-moving", 1) { Travels = true };

    public bool IsInCabinet { get; private init; }

    /// <summary>
    /// Marks the kinds that move along a lane; Plumstall's builder draws a track for each such
    /// lane.
    /// </summary>
    public bool Travels { get; private init; }

    /// <summary>
    /// Only the width depends on the slots, so kinds with equal slots, such as Normal and Moving,
    /// are the same size.
    /// </summary>
    public Vector2 Size => new(ShelfArt.WidthFor(Slots), ShelfArt.Height);
}
