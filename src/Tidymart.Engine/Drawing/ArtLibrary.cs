using SkiaSharp;

namespace Tidymart.Engine.Drawing;

/// <summary>A world's pictures, each loaded once.</summary>
public sealed class ArtLibrary : IDisposable
{
    private const int SweepEveryFrames = 600;
    private const int PreparedPerBatch = 8;

    private readonly Dictionary<Picture, Artwork> m_Artworks = [];

    /// <summary>An atlas for each kind of canvas drawn on: usually one, for the window or for pictures in memory.</summary>
    private readonly List<ArtAtlas> m_Atlases = [];
    private IEnumerator<Picture>? m_ToPrepare;
    private Task m_Preparing = Task.CompletedTask;

    public static ArtLibrary Current => World.Current.Shared<ArtLibrary>();

    /// <summary>The ids that were asked for and have no file.</summary>
    public IEnumerable<string> Missing =>
        m_Artworks.Where(entry => entry.Value.IsMissing).Select(entry => entry.Key.Id).Distinct();

    internal long Frame { get; private set; }

    public Artwork Get(Picture picture)
    {
        if (!m_Artworks.TryGetValue(picture, out var artwork))
        {
            m_Artworks[picture] = artwork = new Artwork(picture);
        }

        return artwork;
    }

    /// <summary>Has pictures parsed on another thread, a few per frame of a window; without one, nothing is done.</summary>
    public void PrepareAhead(IEnumerable<Picture> pictures) => m_ToPrepare = pictures.GetEnumerator();

    public void Dispose()
    {
        // A picture that fails to parse fails again, and is reported, when it is drawn.
        m_Preparing.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        foreach (var artwork in m_Artworks.Values)
        {
            artwork.Release();
        }

        m_Atlases.ForEach(atlas => atlas.Dispose());
    }

    /// <summary>Starts a frame on a canvas, and gives the atlas of its kind.</summary>
    internal ArtAtlas BeginFrame(SKCanvas canvas, bool isStill)
    {
        var atlas = AtlasFor(canvas.Context);
        atlas.BeginFrame();
        PrepareAndSweep(isStill);
        return atlas;
    }

    private ArtAtlas AtlasFor(GRRecordingContext? context)
    {
        foreach (var atlas in m_Atlases)
        {
            if (atlas.Context?.Handle == context?.Handle)
            {
                return atlas;
            }
        }

        m_Atlases.Add(new ArtAtlas(context));
        return m_Atlases[^1];
    }

    private void PrepareAndSweep(bool isStill)
    {
        if (!isStill && m_ToPrepare is not null && m_Preparing.IsCompleted)
        {
            PrepareBatch(m_ToPrepare);
        }

        if (++Frame % SweepEveryFrames != 0)
        {
            return;
        }

        foreach (var artwork in m_Artworks.Values)
        {
            artwork.DropRastersUnusedSince(Frame - (3 * SweepEveryFrames));
        }
    }

    private void PrepareBatch(IEnumerator<Picture> pictures)
    {
        var batch = new List<Artwork>();
        while (batch.Count < PreparedPerBatch && pictures.MoveNext())
        {
            batch.Add(Get(pictures.Current));
        }

        m_ToPrepare = batch.Count == PreparedPerBatch ? pictures : null;
        m_Preparing = Task.Run(() => batch.ForEach(artwork => artwork.Prepare()));
    }
}
