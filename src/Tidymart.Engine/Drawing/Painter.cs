using SkiaSharp;

namespace Tidymart.Engine.Drawing;

/// <summary>What a node draws with. The canvas is in the node's own units, from its pivot, but with y down.</summary>
public sealed class Painter : IDisposable
{
    private const int MaxTintFilters = 256;

    private static readonly SKSamplingOptions s_Sampling = new(SKFilterMode.Linear);

    private readonly SKPaint m_Paint = new();
    private readonly Dictionary<SKColor, SKColorFilter> m_TintFilters = [];
    private SKCanvas m_Canvas = null!;
    private ArtLibrary m_Library = null!;
    private Matrix3x2 m_Matrix;
    private float m_PixelsPerScreenUnit;
    private bool m_IsMatrixSet;
    private bool m_IsStill;

    internal Painter()
    {
    }

    public SKCanvas Canvas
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
        if (!artwork.IsMissing && !Canvas.QuickReject(area))
        {
            var scale = sharpAt ?? (PixelsPerUnit * Math.Max(area.Width / artwork.Size.X, area.Height / artwork.Size.Y));
            Canvas.DrawImage(RasterOf(artwork, scale), area, s_Sampling, PaintFor(Tint * (tint ?? Colour.White)));
        }
    }

    /// <summary>Stretches the middle of a nine-slice picture; its borders shrink only where the rectangle is too small.</summary>
    /// <param name="borderScale">The node's units per picture unit in the borders.</param>
    public void DrawSliced(Artwork artwork, SKRect area, float borderScale = 1)
    {
        if (artwork.Slice is not { } slice || area.Width <= 0 || area.Height <= 0 || Canvas.QuickReject(area))
        {
            return;
        }

        borderScale = Math.Min(borderScale, Math.Min(area.Width / slice.Total.X, area.Height / slice.Total.Y));
        var image = RasterOf(artwork, PixelsPerUnit * borderScale);
        var pixels = new Vector2(image.Width, image.Height) / artwork.Size;
        var (left, top) = ((int)(slice.Left * pixels.X), (int)(slice.Top * pixels.Y));
        var middle = new SKRectI(
            left,
            top,
            Math.Max(image.Width - (int)(slice.Right * pixels.X), left + 1),
            Math.Max(image.Height - (int)(slice.Bottom * pixels.Y), top + 1));

        // Skia draws the borders at one canvas unit to the pixel.
        var units = new Vector2(borderScale) / pixels;
        Canvas.Save();
        Canvas.Scale(units.X, units.Y);
        var target = new SKRect(area.Left / units.X, area.Top / units.Y, area.Right / units.X, area.Bottom / units.Y);
        Canvas.DrawImageNinePatch(image, middle, target, SKFilterMode.Linear, PaintFor(Tint));
        Canvas.Restore();
    }

    /// <summary>Fills a rectangle with a colour, times the node's tint.</summary>
    public void Fill(SKRect area, Colour colour, float cornerRadius = 0)
    {
        m_Paint.ColorFilter = null;
        m_Paint.Color = (Tint * colour).ToSkia();
        m_Paint.IsAntialias = cornerRadius > 0;
        Canvas.DrawRoundRect(area, cornerRadius, cornerRadius, m_Paint);
    }

    public void Dispose()
    {
        m_Paint.Dispose();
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
        m_Library.BeginFrame(isStill);
    }

    internal void BeginNode(in Matrix3x2 toPixels, Rect bounds, Colour tint) =>
        (m_Matrix, Bounds, Tint, m_IsMatrixSet) = (toPixels, ToSkia(bounds), tint, false);

    private SKImage RasterOf(Artwork artwork, float scale) =>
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
}
