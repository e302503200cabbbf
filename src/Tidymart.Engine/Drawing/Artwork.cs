using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Tidymart.Engine.Drawing;

/// <summary>A loaded picture. Its size is known at once; it is parsed and rasterised only when it is drawn.</summary>
public sealed partial class Artwork
{
    private const int MaxRasters = 5;
    private const int MaxSidePixels = 4096;

    /// <summary>A size must be wanted for this many frames to get a raster of its own, so that scaling stays cheap.</summary>
    private const int FramesUntilSharp = 5;

    /// <summary>A raster counts as sharp up to this many times the wanted size.</summary>
    private const float SharpUpTo = 1.15f;

    /// <summary>A raster below this part of the wanted size is too blurred even for a picture in motion.</summary>
    private const float BlurredBelow = 0.7f;

    /// <summary>The share of red, green and blue in the lightness that the eye sees.</summary>
    private static readonly Vector3 s_Lightness = new(0.2126f, 0.7152f, 0.0722f);

    private readonly List<ArtRaster> m_Rasters = [];
    private readonly List<Wish> m_Wishes = [];
    private readonly string? m_Source;
    private readonly Lazy<SKPicture?> m_Drawing;
    private readonly float m_Saturation;

    internal Artwork(Picture picture)
    {
        m_Saturation = Math.Clamp(picture.Saturation, 0, 1);
        // Only the drawing is kept: the parsed document behind it is many times larger.
        m_Drawing = new(() => SKSvg.CreateFromSvg((picture.Palette ?? Palette.Neutral).FillIn(m_Source!)).Picture);
        var path = $"art/{picture.Id}.svg";
        if (!Assets.Exists(path))
        {
            Log.Error($"Missing picture {picture.Id}");
            return;
        }

        m_Source = Assets.ReadText(path);
        Size = NumbersIn(ViewBoxPattern()) is [_, _, var width, var height]
            ? new Vector2(width, height)
            : throw new AssetException(path, "no viewBox");
        Slice = NumbersIn(SlicePattern()) is [var left, var top, var right, var bottom]
            ? new Insets(left, top, right, bottom)
            : null;
    }

    /// <summary>The natural size, in the units of the picture's view box.</summary>
    public Vector2 Size { get; } = Vector2.One;

    /// <summary>The borders that keep their size when a nine-slice picture is stretched; null for other pictures.</summary>
    public Insets? Slice { get; }

    public bool IsMissing => m_Source is null;

    /// <summary>Parses the picture ahead of its first drawing. May be called from any thread.</summary>
    public void Prepare() => _ = IsMissing ? null : m_Drawing.Value;

    /// <summary>A raster for drawing at a number of pixels per unit.</summary>
    /// <param name="firstGuess">The scale at which a picture that appears by growing will probably come to rest.</param>
    internal ArtRaster RasterFor(float scale, float firstGuess, long frame, bool mustBeSharp)
    {
        scale = Math.Min(scale, MaxSidePixels / Math.Max(Size.X, Size.Y));
        var best = Nearest(scale);
        var isSharp = best is not null && best.Scale >= scale * 0.99f && best.Scale <= scale * SharpUpTo;
        if (!isSharp && (mustBeSharp || HasSettledAt(scale, frame)))
        {
            best = Rasterise(scale);
        }
        else if (best is null || best.Scale < scale * BlurredBelow)
        {
            best = Rasterise(best is null ? Math.Max(scale, firstGuess) : scale * SharpUpTo);
        }

        best.LastFrame = frame;
        return best;
    }

    internal void DropRastersUnusedSince(long frame)
    {
        for (var i = m_Rasters.Count - 1; i >= 0; i--)
        {
            if (m_Rasters[i].LastFrame < frame)
            {
                Drop(m_Rasters[i]);
            }
        }
    }

    internal void Release()
    {
        DropRastersUnusedSince(long.MaxValue);
        if (m_Drawing.IsValueCreated)
        {
            m_Drawing.Value?.Dispose();
        }
    }

    [GeneratedRegex("viewBox=\"([^\"]+)\"")]
    private static partial Regex ViewBoxPattern();

    [GeneratedRegex("data-slice=\"([^\"]+)\"")]
    private static partial Regex SlicePattern();

    private float[] NumbersIn(Regex attribute) =>
    [
        .. attribute.Match(m_Source!).Groups[1].Value
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(number => float.Parse(number, CultureInfo.InvariantCulture)),
    ];

    /// <summary>The smallest raster that is large enough, else the largest.</summary>
    private ArtRaster? Nearest(float scale)
    {
        foreach (var raster in m_Rasters)
        {
            if (raster.Scale >= scale * 0.99f)
            {
                return raster;
            }
        }

        return m_Rasters.Count > 0 ? m_Rasters[^1] : null;
    }

    private bool HasSettledAt(float scale, long frame)
    {
        for (var i = m_Wishes.Count - 1; i >= 0; i--)
        {
            var wish = m_Wishes[i];
            if (wish.LastFrame < frame - 1)
            {
                m_Wishes.RemoveAt(i);
            }
            else if (Math.Abs(wish.Scale - scale) <= scale * 1e-4f)
            {
                m_Wishes[i] = wish with { LastFrame = frame };
                return frame - wish.FirstFrame >= FramesUntilSharp;
            }
        }

        m_Wishes.Add(new Wish(scale, frame, frame));
        return false;
    }

    private ArtRaster Rasterise(float scale)
    {
        if (m_Rasters.Count >= MaxRasters)
        {
            Drop(m_Rasters.MinBy(raster => raster.LastFrame)!);
        }

        var (width, height) = (Math.Max((int)MathF.Round(Size.X * scale), 1), Math.Max((int)MathF.Round(Size.Y * scale), 1));
        var made = new ArtRaster(scale, width, height, Paint);
        m_Rasters.Add(made);
        m_Rasters.Sort(static (a, b) => a.Scale.CompareTo(b.Scale));
        return made;
    }

    private SKImage Paint(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        if (m_Drawing.Value is { } picture)
        {
            using var filter = m_Saturation < 1 ? Desaturation(m_Saturation) : null;
            using var paint = filter is null ? null : new SKPaint { ColorFilter = filter };
            surface.Canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
            surface.Canvas.DrawPicture(picture, paint);
        }

        return surface.Snapshot();
    }

    /// <summary>Mixes every colour with its grey, keeping a share of the colour.</summary>
    private static SKColorFilter Desaturation(float saturation)
    {
        var (r, g, b) = (s_Lightness.X * (1 - saturation), s_Lightness.Y * (1 - saturation), s_Lightness.Z * (1 - saturation));
        return SKColorFilter.CreateColorMatrix(
        [
            r + saturation, g, b, 0, 0,
            r, g + saturation, b, 0, 0,
            r, g, b + saturation, 0, 0,
            0, 0, 0, 1, 0,
        ]);
    }

    private void Drop(ArtRaster raster)
    {
        m_Rasters.Remove(raster);
        raster.Dispose();
    }

    private readonly record struct Wish(float Scale, long FirstFrame, long LastFrame);
}
