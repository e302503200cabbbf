using SkiaSharp;

namespace Tidymart.Engine.Drawing;

/// <summary>
/// A surface that holds many rasters side by side, so that they are drawn from one texture in one call. Each raster
/// has a border of its own edge pixels, so that smooth sampling at its edges reads what it would read alone.
/// </summary>
internal sealed class AtlasPage : IDisposable
{
    private const int BorderPixels = 1;

    private static readonly SKSamplingOptions s_Sampling = new(SKFilterMode.Linear);

    private readonly SKSurface m_Surface;
    private readonly ShelfPacker m_Packer;
    private readonly SKPaint m_CopyPaint = new() { BlendMode = SKBlendMode.Src };
    private SKImage? m_Image;
    private SKShader? m_Shader;

    private AtlasPage(SKSurface surface, int side)
    {
        (m_Surface, m_Packer) = (surface, new ShelfPacker(side, side));
        surface.Canvas.Clear(SKColors.Transparent);
    }

    public bool IsEmpty => m_Packer.IsEmpty;

    /// <summary>Samples the page in its own pixels.</summary>
    public SKShader Shader =>
        m_Shader ??= (m_Image = m_Surface.Snapshot()).ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, s_Sampling);

    /// <summary>A page of the same kind as a canvas: on its graphics context, or in memory.</summary>
    public static AtlasPage? Create(GRRecordingContext? context, int side)
    {
        var surface = context is null
            ? SKSurface.Create(new SKImageInfo(side, side, SKImageInfo.PlatformColorType, SKAlphaType.Premul))
            : SKSurface.Create(context, budgeted: false, new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul));
        return surface is null ? null : new AtlasPage(surface, side);
    }

    /// <summary>Copies a raster onto the page, if there is room. It must not be called while a frame reads the page.</summary>
    public Place? TryAdd(SKImage image)
    {
        if (!m_Packer.TryPlace(image.Width + (2 * BorderPixels), image.Height + (2 * BorderPixels), out var cell))
        {
            return null;
        }

        // A snapshot that nobody else holds is dropped without a copy of the page.
        m_Shader?.Dispose();
        m_Image?.Dispose();
        (m_Shader, m_Image) = (null, null);

        var at = new SKPoint(cell.Left + BorderPixels, cell.Top + BorderPixels);
        using var edges = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateTranslation(at.X, at.Y));
        m_CopyPaint.Shader = edges;
        m_Surface.Canvas.DrawRect(cell, m_CopyPaint);
        m_CopyPaint.Shader = null;
        return new Place(this, cell, SKRect.Create(at.X, at.Y, image.Width, image.Height));
    }

    public void Free(Place place) => m_Packer.Free(place.Cell);

    public void Dispose()
    {
        m_Shader?.Dispose();
        m_Image?.Dispose();
        m_CopyPaint.Dispose();
        m_Surface.Dispose();
    }

    /// <summary>A raster's rectangle on a page, and the cell around it with its border.</summary>
    public sealed record Place(AtlasPage Page, SKRectI Cell, SKRect Pixels);
}
