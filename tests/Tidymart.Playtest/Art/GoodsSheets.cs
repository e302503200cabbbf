using SkiaSharp;
using Tidymart.Game.Board.Items;

namespace Tidymart.Playtest.Art;

/// <summary>
/// Every kind of goods in every colour, as small as a 540 x 960 window shows it: plain, in grey and as the board draws
/// it queued.
/// </summary>
internal static class GoodsSheets
{
    public const string Folder = "goods";

    private const int KindsPerRow = 2;
    private const float WidthPixels = 42;
    private const float HeightPixels = 76;
    private const float GapPixels = 8;

    /// <summary>Keeps the brightness that the eye sees in a colour, and nothing of its hue.</summary>
    private static readonly float[] s_ToGrey =
    [
        0.21f, 0.72f, 0.07f, 0, 0,
        0.21f, 0.72f, 0.07f, 0, 0,
        0.21f, 0.72f, 0.07f, 0, 0,
        0, 0, 0, 1, 0,
    ];

    /// <summary>Returns the number of kinds.</summary>
    public static int Write(ContactSheets sheets)
    {
        var palettes = Assets.Load<Dictionary<string, Palette>>($"art/{Folder}/colours.json");
        var kinds = StockSheets.PicturesIn(Folder);
        using var grey = SKColorFilter.CreateColorMatrix(s_ToGrey);
        WriteSheet("goods", picture => new Image(picture).Sized(WidthPixels, HeightPixels));
        WriteSheet("goods-grey", picture => new Image(picture).Sized(WidthPixels, HeightPixels), grey);
        WriteSheet("goods-queued", picture => new Node
        {
            new Image(ItemDisplay.Queued(picture))
                .Sized(WidthPixels * ItemDisplay.QueuedScale, HeightPixels * ItemDisplay.QueuedScale)
                .Tinted(ItemDisplay.QueuedTint),
        }.Sized(WidthPixels, HeightPixels));
        return kinds.Count;

        void WriteSheet(string name, Func<Picture, Node> draw, SKColorFilter? filter = null)
        {
            var grid = new Grid(KindsPerRow * palettes.Count, GapPixels)
            {
                from kind in kinds
                from palette in palettes
                select draw(new Picture(kind, palette.Value)).Named($"{kind} {palette.Key}"),
            };
            sheets.Write(name, grid, grid.Children, filter);
        }
    }
}
