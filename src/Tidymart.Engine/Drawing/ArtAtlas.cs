using SkiaSharp;

namespace Tidymart.Engine.Drawing;

/// <summary>
/// The atlas pages of one kind of canvas. A raster first drawn in a frame is drawn alone, and copied onto a page at
/// the start of the next, so that no page is written after a frame has read it.
/// </summary>
internal sealed class ArtAtlas(GRRecordingContext? context) : IDisposable
{
    /// <summary>Rasters larger than this on either side stay alone: they would fill a page by themselves.</summary>
    private const int MaxPlacedSidePixels = 512;

    private const int PageSidePixels = 2048;

    /// <summary>Pages are kept to this many, so that their memory stays bounded; what does not fit is drawn alone.</summary>
    private const int MaxPages = 4;

    private readonly List<AtlasPage> m_Pages = [];
    private readonly List<ArtRaster> m_Offered = [];

    public GRRecordingContext? Context => context;

    /// <summary>The raster's place on one of the pages; a raster without one is offered for the next frame.</summary>
    public AtlasPage.Place? Find(ArtRaster raster)
    {
        if (raster.Place is { } place)
        {
            return m_Pages.Contains(place.Page) ? place : null;
        }

        if (!raster.IsOffered)
        {
            raster.IsOffered = true;
            m_Offered.Add(raster);
        }

        return null;
    }

    public void BeginFrame()
    {
        foreach (var raster in m_Offered)
        {
            var fits = raster.Width <= MaxPlacedSidePixels && raster.Height <= MaxPlacedSidePixels;
            if (!raster.IsDisposed && fits && Add(raster) is { } place)
            {
                raster.Place = place;
                raster.LetGoOfImage();
            }
        }

        m_Offered.Clear();
        DropEmptyPagesButOne();
    }

    public void Dispose()
    {
        m_Pages.ForEach(page => page.Dispose());
        m_Pages.Clear();
    }

    private AtlasPage.Place? Add(ArtRaster raster)
    {
        foreach (var page in m_Pages)
        {
            if (page.TryAdd(raster.Image) is { } place)
            {
                return place;
            }
        }

        var added = m_Pages.Count < MaxPages ? AtlasPage.Create(context, PageSidePixels) : null;
        if (added is null)
        {
            return null;
        }

        m_Pages.Add(added);
        return added.TryAdd(raster.Image);
    }

    private void DropEmptyPagesButOne()
    {
        var kept = false;
        for (var i = 0; i < m_Pages.Count; i++)
        {
            if (m_Pages[i].IsEmpty && kept)
            {
                m_Pages[i].Dispose();
                m_Pages.RemoveAt(i--);
                continue;
            }

            kept |= m_Pages[i].IsEmpty;
        }
    }
}
