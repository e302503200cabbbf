using Tidymart.Game.Board.Shelves;
using Tidymart.Game.SecondMode.Records;
using Tidymart.Playtest;

namespace Tidymart.Tests.SecondMode;

/// <summary>Small levels of Plumstall.</summary>
internal static class Stalls
{
    /// <summary>Three-slot shelves in rows of three, with one order of one wish unless told otherwise.</summary>
    public static PS_LevelData Stall(int shelves = 3, int[]? orders = null, float seconds = 300, int emptySlot = 3) => new()
    {
        timePlay = seconds,
        emptySlot = emptySlot,
        order = [.. (orders ?? [1]).Select(amount => new PS_OrderData(amount))],
        normalShelf = [.. Enumerable.Range(0, shelves).Select(i => At(((i % 3) - 1) * ShelfArt.NormalWidth, row: i / 3))],
    };

    public static PS_NormalShelfData At(float x, int row) => new() { pos = new Vector2(x, -row * ShelfArt.Height) };

    public static IEnumerable<Slot> Slots(Playthrough game) => game.Stall.ShelfHandle.Shelves.SelectMany(shelf => shelf.SlotList);
}
