namespace Tidymart.Engine.Drawing;

/// <summary>A world's pictures, each loaded once.</summary>
public sealed class ArtLibrary : IDisposable
{
    private const int SweepEveryFrames = 600;

    private readonly Dictionary<Picture, Artwork> m_Artworks = [];

    public static ArtLibrary Current => World.Current.Shared<ArtLibrary>();

    /// <summary>The ids that were asked for and have no file.</summary>
    public IEnumerable<string> Missing => m_Artworks.Where(entry => entry.Value.IsMissing).Select(entry => entry.Key.Id).Distinct();

    internal long Frame { get; private set; }

    public Artwork Get(Picture picture)
    {
        if (!m_Artworks.TryGetValue(picture, out var artwork))
        {
            m_Artworks[picture] = artwork = new Artwork(picture);
        }

        return artwork;
    }

    public void Dispose()
    {
        foreach (var artwork in m_Artworks.Values)
        {
            artwork.Release();
        }
    }

    internal void BeginFrame()
    {
        if (++Frame % SweepEveryFrames != 0)
        {
            return;
        }

        foreach (var artwork in m_Artworks.Values)
        {
            artwork.DropRastersUnusedSince(Frame - (3 * SweepEveryFrames));
        }
    }
}
