using SkiaSharp;

namespace Tidymart.Playtest.Art;

/// <summary>Every kind of goods in every colour, as small as a 540 x 960 window shows it: plain, in grey and queued.</summary>
internal static class GoodsSheets
{
    public const string Folder = "goods";

    private const int KindsPerRow = 2;
    private const float WidthPixels = 42;
    private const float HeightPixels = 76;
    private const float GapPixels = 8;
    private const float QueuedBrightness = 0.4f;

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
        WriteSheet("goods", Colour.White);
        WriteSheet("goods-grey", Colour.White, grey);
        WriteSheet("goods-queued", Colour.Grey(QueuedBrightness));
        return kinds.Count;

        void WriteSheet(string name, Colour tint, SKColorFilter? filter = null)
        {
            var grid = new Grid(KindsPerRow * palettes.Count, GapPixels)
            {
                from kind in kinds
                from palette in palettes
                let picture = new Picture(kind, palette.Value)
                select new Image(picture).Named($"{kind} {palette.Key}").Sized(WidthPixels, HeightPixels),
            };
            sheets.Write(name, grid.Tinted(tint), grid.Children, filter);
        }
    }
}
