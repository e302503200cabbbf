/*
 * Plays each level just far enough to show its board, draws it small and tiles the results on
 * sheets of 21. The three tours split the levels into consecutive ranges and hand them to Sheets.
 */
using SkiaSharp;
using Tidymart.Game.Data;

namespace Tidymart.Playtest.Screens;

/// <summary>The opening board of every level, on contact sheets. There are three tours so that they run side by side.</summary>
internal sealed class LevelSheetScreens : ScreenSet
{
    private const int Columns = 7;
    private const int Rows = 3;
    /// <summary>
    /// Whole-number division may leave levels over. Late runs to m_LevelMax itself and so takes
    /// them: 100 levels would split into 1-33, 34-66 and 67-100.
    /// </summary>
    private const int LevelsPerTour = GameData.m_LevelMax / 3;
    private const int CellWidth = 270;
    private const int CellHeight = 480;

    public void Early() => Sheets(1, LevelsPerTour);

    public void Middle() => Sheets(LevelsPerTour + 1, 2 * LevelsPerTour);

    public void Late() => Sheets((2 * LevelsPerTour) + 1, GameData.m_LevelMax);

    private void Sheets(int first, int last)
    {
        // The last chunk may be shorter, which leaves the end of its sheet blank.
        foreach (var levels in Enumerable.Range(first, last - first + 1).Chunk(Columns * Rows))
        {
            using var sheet = SKSurface.Create(new SKImageInfo(Columns * CellWidth, Rows * CellHeight));
            foreach (var (index, level) in levels.Index())
            {
                using var game = Playthrough.InLevel(level).Wait(1);
                using var board = game.Render(CellWidth);
                // Cells fill row by row: index 9 gives row 1, column 2.
                var (row, column) = Math.DivRem(index, Columns);
                sheet.Canvas.DrawImage(board, column * CellWidth, row * CellHeight, SKSamplingOptions.Default);
            }

            using var picture = sheet.Snapshot();
            Keep(picture, $"{levels[0]:000}-{levels[^1]:000}");
        }
    }
}
