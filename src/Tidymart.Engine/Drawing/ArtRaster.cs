using SkiaSharp;

namespace Tidymart.Engine.Drawing;

/// <summary>
/// A picture drawn at one scale. Once it has a place on an atlas page its own image is let go, and made again only
/// for a canvas of another kind.
/// </summary>
internal sealed class ArtRaster(float scale, int width, int height, Func<int, int, SKImage> paint) : IDisposable
{
    private SKImage? m_Image;

    public float Scale => scale;

    public int Width => width;

    public int Height => height;

    public long LastFrame { get; set; }

    public SKImage Image => m_Image ??= paint(width, height);

    /// <summary>Where the raster is on a page, if it is on one.</summary>
    public AtlasPage.Place? Place { get; set; }

    /// <summary>Whether the raster waits for a page, or will never get one.</summary>
    public bool IsOffered { get; set; }

    public bool IsDisposed { get; private set; }

    public void LetGoOfImage()
    {
        m_Image?.Dispose();
        m_Image = null;
    }

    public void Dispose()
    {
        IsDisposed = true;
        LetGoOfImage();
        Place?.Page.Free(Place);
        Place = null;
    }
}
