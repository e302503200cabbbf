using SkiaSharp;

namespace Tidymart.Engine.Drawing;

/// <summary>What a node draws with. The canvas is in the node's own units, from its pivot, but with y down.</summary>
public sealed class Painter : IDisposable
{
    private const int MaxTintFilters = 256;

    private static readonly SKSamplingOptions s_Sampling = new(SKFilterMode.Linear);

    private readonly SKPaint m_Paint = new();
    private readonly PictureRun m_Run = new();
    private readonly Dictionary<SKColor, SKColorFilter> m_TintFilters = [];
    private SKCanvas m_Canvas = null!;
    private ArtLibrary m_Library = null!;
    private ArtAtlas m_Atlas = null!;
    private Matrix3x2 m_Matrix;
    private float m_PixelsPerScreenUnit;
    private bool m_IsMatrixSet;
    private bool m_IsStill;

    internal Painter()
    {
    }

    /// <summary>The canvas, for drawing on it straight; the pictures gathered so far are drawn on it first.</summary>
    public SKCanvas Canvas
    {
        get
        {
            EndRun();
            return CanvasAtNode;
        }
    }

    /// <summary>The node's rectangle on the canvas.</summary>
    public SKRect Bounds { get; private set; }

    /// <summary>The tint and alpha of the node and all above it; whatever is drawn must be multiplied by it.</summary>
    public Colour Tint { get; private set; }

    /// <summary>How many pixels one of the node's own units spans.</summary>
    public float PixelsPerUnit => Math.Max(Node.ScaleOf(m_Matrix).X, Node.ScaleOf(m_Matrix).Y);

    internal float PixelsPerScreenUnit => m_PixelsPerScreenUnit;

    internal SKPaint TextPaint { get; } = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>Stretches a picture over a rectangle, times the node's tint and another.</summary>
    /// <param name="sharpAt">The pixels per picture unit to rasterise at, for a caller whose sizes never settle.</param>
    public void Draw(Artwork artwork, SKRect area, Colour? tint = null, float? sharpAt = null)
    {
        var canvas = CanvasAtNode;
        if (artwork.IsMissing || canvas.QuickReject(area))
        {
            return;
        }

        var scale = sharpAt ?? (PixelsPerUnit * Math.Max(area.Width / artwork.Size.X, area.Height / artwork.Size.Y));
        var raster = RasterOf(artwork, scale);
        var colour = Tint * (tint ?? Colour.White);
        if (m_Atlas.Find(raster) is { } place)
        {
            m_Run.Add(canvas, place.Page, place.Pixels, area, canvas.TotalMatrix, colour.ToSkia());
        }
        else
        {
            EndRun();
            canvas.DrawImage(raster.Image, area, s_Sampling, PaintFor(colour));
        }
    }

    /// <summary>Stretches the middle of a nine-slice picture; its borders shrink only where the rectangle is too small.</summary>
    /// <param name="borderScale">The node's units per picture unit in the borders.</param>
    public void DrawSliced(Artwork artwork, SKRect area, float borderScale = 1)
    {
        var canvas = CanvasAtNode;
        if (artwork.Slice is not { } slice || area.Width <= 0 || area.Height <= 0 || canvas.QuickReject(area))
        {
            return;
        }

        borderScale = Math.Min(borderScale, Math.Min(area.Width / slice.Total.X, area.Height / slice.Total.Y));
        var raster = RasterOf(artwork, PixelsPerUnit * borderScale);
        var pixels = new Vector2(raster.Width, raster.Height) / artwork.Size;
        var (left, top) = ((int)(slice.Left * pixels.X), (int)(slice.Top * pixels.Y));
        var middle = new SKRectI(
            left,
            top,
            Math.Max(raster.Width - (int)(slice.Right * pixels.X), left + 1),
            Math.Max(raster.Height - (int)(slice.Bottom * pixels.Y), top + 1));

        // The borders are drawn at one canvas unit to the raster's pixel.
        var units = new Vector2(borderScale) / pixels;
        var target = new SKRect(area.Left / units.X, area.Top / units.Y, area.Right / units.X, area.Bottom / units.Y);
        if (m_Atlas.Find(raster) is { } place)
        {
            var toPixels = canvas.TotalMatrix.PreConcat(SKMatrix.CreateScale(units.X, units.Y));
            AddSlices(canvas, place, middle, target, toPixels);
            return;
        }

        EndRun();
        canvas.Save();
        canvas.Scale(units.X, units.Y);
        canvas.DrawImageNinePatch(raster.Image, middle, target, SKFilterMode.Linear, PaintFor(Tint));
        canvas.Restore();
    }

    /// <summary>Fills a rectangle with a colour, times the node's tint.</summary>
    public void Fill(SKRect area, Colour colour, float cornerRadius = 0)
    {
        var canvas = Canvas;
        m_Paint.ColorFilter = null;
        m_Paint.Color = (Tint * colour).ToSkia();
        m_Paint.IsAntialias = cornerRadius > 0;
        canvas.DrawRoundRect(area, cornerRadius, cornerRadius, m_Paint);
    }

    public void Dispose()
    {
        m_Paint.Dispose();
        m_Run.Dispose();
        TextPaint.Dispose();
        DropTintFilters();
    }

    /// <summary>A matrix of the world, where y is up, for a canvas on which it is down.</summary>
    internal static SKMatrix ToSkia(in Matrix3x2 m) => new(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1);

    internal static SKRect ToSkia(Rect rect) => new(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);

    /// <summary>Stretches a ready-made raster over a rectangle, times the node's tint.</summary>
    internal void Draw(SKImage raster, SKRect area) => Canvas.DrawImage(raster, area, s_Sampling, PaintFor(Tint));

    internal void BeginFrame(SKCanvas canvas, float pixelsPerScreenUnit, bool isStill)
    {
        (m_Canvas, m_PixelsPerScreenUnit, m_IsStill, m_Library) = (canvas, pixelsPerScreenUnit, isStill, ArtLibrary.Current);
        m_Atlas = m_Library.BeginFrame(canvas, isStill);
    }

    /// <summary>Draws the pictures gathered so far, before anything else touches the canvas.</summary>
    internal void EndRun() => m_Run.Draw(m_Canvas);

    internal void BeginNode(in Matrix3x2 toPixels, Rect bounds, Colour tint) =>
        (m_Matrix, Bounds, Tint, m_IsMatrixSet) = (toPixels, ToSkia(bounds), tint, false);

    /// <summary>The canvas at the node's matrix, without ending the run of pictures.</summary>
    private SKCanvas CanvasAtNode
    {
        get
        {
            if (!m_IsMatrixSet)
            {
                m_Canvas.SetMatrix(ToSkia(m_Matrix));
                m_IsMatrixSet = true;
            }

            return m_Canvas;
        }
    }

    /// <summary>The two cuts of each axis of a nine-slice, where a rectangle too small for the borders shrinks them.</summary>
    private static (float, float, float, float) Cuts(float start, float end, int firstCut, int secondCut, int size)
    {
        var (before, after) = (firstCut, size - secondCut);
        var shrink = Math.Min(1, (end - start) / (before + after));
        return (start, start + (before * shrink), end - (after * shrink), end);
    }

    /// <summary>
    /// Cuts the cells of one axis of a nine-slice where they meet, so that no cell's sampling reaches into the next one:
    /// within half a pixel of a cut the cell's edge pixel is stretched, as a cell drawn on its own would be. The outer
    /// edges need no cut, as the page repeats a raster's edge pixels around it.
    /// </summary>
    private static int PiecesOf(ReadOnlySpan<float> shown, ReadOnlySpan<float> source, Span<SlicePiece> pieces)
    {
        var count = 0;
        for (var cell = 0; cell < 3; cell++)
        {
            var (from, to, sourceFrom, sourceTo) = (shown[cell], shown[cell + 1], source[cell], source[cell + 1]);
            if (to <= from || sourceTo <= sourceFrom)
            {
                continue;
            }

            var half = Math.Min(0.5f, (sourceTo - sourceFrom) / 2);
            var edge = half * (to - from) / (sourceTo - sourceFrom);
            var (innerFrom, innerTo) = (cell > 0 ? from + edge : from, cell < 2 ? to - edge : to);
            var (innerSourceFrom, innerSourceTo) =
                (cell > 0 ? sourceFrom + half : sourceFrom, cell < 2 ? sourceTo - half : sourceTo);
            pieces[count++] = new SlicePiece(from, innerFrom, innerSourceFrom, innerSourceFrom);
            pieces[count++] = new SlicePiece(innerFrom, innerTo, innerSourceFrom, innerSourceTo);
            pieces[count++] = new SlicePiece(innerTo, to, innerSourceTo, innerSourceTo);
        }

        return count;
    }

    private void AddSlices(SKCanvas canvas, AtlasPage.Place place, SKRectI middle, SKRect target, in SKMatrix toPixels)
    {
        var size = place.Pixels.Size;
        var (x0, x1, x2, x3) = Cuts(target.Left, target.Right, middle.Left, middle.Right, (int)size.Width);
        var (y0, y1, y2, y3) = Cuts(target.Top, target.Bottom, middle.Top, middle.Bottom, (int)size.Height);
        var (left, top) = (place.Pixels.Left, place.Pixels.Top);
        Span<SlicePiece> columns = stackalloc SlicePiece[9];
        Span<SlicePiece> rows = stackalloc SlicePiece[9];
        columns = columns[..PiecesOf(
            [x0, x1, x2, x3],
            [left, left + middle.Left, left + middle.Right, place.Pixels.Right],
            columns)];
        rows = rows[..PiecesOf(
            [y0, y1, y2, y3],
            [top, top + middle.Top, top + middle.Bottom, place.Pixels.Bottom],
            rows)];
        var colour = Tint.ToSkia();
        foreach (var row in rows)
        {
            foreach (var column in columns)
            {
                var source = new SKRect(column.SourceFrom, row.SourceFrom, column.SourceTo, row.SourceTo);
                m_Run.Add(canvas, place.Page, source, new SKRect(column.From, row.From, column.To, row.To), toPixels, colour);
            }
        }
    }

    private ArtRaster RasterOf(Artwork artwork, float scale) =>
        artwork.RasterFor(scale, m_PixelsPerScreenUnit, m_Library.Frame, m_IsStill);

    private SKPaint PaintFor(Colour tint)
    {
        var colour = tint.ToSkia();
        var opaque = colour.WithAlpha(byte.MaxValue);
        m_Paint.IsAntialias = false;
        m_Paint.Color = SKColors.White.WithAlpha(colour.Alpha);
        m_Paint.ColorFilter = opaque == SKColors.White ? null : FilterFor(opaque);
        return m_Paint;
    }

    private SKColorFilter FilterFor(SKColor tint)
    {
        if (!m_TintFilters.TryGetValue(tint, out var filter))
        {
            if (m_TintFilters.Count >= MaxTintFilters)
            {
                DropTintFilters();
            }

            m_TintFilters[tint] = filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate)!;
        }

        return filter;
    }

    private void DropTintFilters()
    {
        foreach (var filter in m_TintFilters.Values)
        {
            filter.Dispose();
        }

        m_TintFilters.Clear();
    }

    /// <summary>A stretch of one axis of a nine-slice, and the stretch of the page that it shows.</summary>
    private readonly record struct SlicePiece(float From, float To, float SourceFrom, float SourceTo);
}
