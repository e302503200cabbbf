using SkiaSharp;

namespace Tidymart.Engine.Text;

/// <summary>A laid-out text in the form that the canvas draws without further work, centred on the origin, y down.</summary>
internal sealed class TextBlobs : IDisposable
{
    private readonly TextLayout m_Layout;
    private readonly (SKTextBlob Blob, Colour? Colour)[] m_Blobs;
    private readonly (Glyph Glyph, Matrix3x2 Frame)[] m_Sprites;
    private Artwork[]? m_Artworks;
    private Picture? m_SpriteZero;

    public TextBlobs(TextLayout layout, CurvedText? curve)
    {
        m_Layout = layout;
        var placed = layout.Place().Select(item => (item.Glyph, Frame: FrameOf(item.Middle, curve))).ToList();
        m_Sprites = [.. placed.Where(item => item.Glyph.Sprite is not null)];
        m_Blobs =
        [
            .. placed.Where(item => item.Glyph.Sprite is null)
                .GroupBy(item => item.Glyph.Colour)
                .Select(group => (Build(group, isTurned: curve is not null), group.Key)),
        ];
    }

    public static Picture PictureOf(string sprite, Picture? spriteZero) =>
        sprite == "0" && spriteZero is { } picture ? picture : new Picture($"icons/{sprite}");

    public void Draw(Painter painter, Picture? spriteZero)
    {
        var style = m_Layout.Style;
        if (style.Shadow > 0)
        {
            DrawSilhouette(painter, style.Shadow);
        }

        if (style.OutlineWidth > 0)
        {
            DrawSilhouette(painter, 0);
        }

        foreach (var (blob, colour) in m_Blobs)
        {
            painter.DrawText(blob, 0, colour ?? style.Colour);
        }

        if (m_Sprites.Length > 0 && (m_Artworks is null || m_SpriteZero != spriteZero))
        {
            LoadSprites(spriteZero);
        }

        for (var i = 0; i < m_Sprites.Length; i++)
        {
            DrawSprite(painter, m_Artworks![i], m_Sprites[i].Glyph, m_Sprites[i].Frame);
        }
    }

    public void Dispose()
    {
        foreach (var (blob, _) in m_Blobs)
        {
            blob.Dispose();
        }
    }

    private static void DrawSprite(Painter painter, Artwork artwork, in Glyph glyph, in Matrix3x2 frame)
    {
        var half = artwork.Size * (glyph.Advance / Math.Max(artwork.Size.X, artwork.Size.Y) / 2) * Node.ScaleOf(frame);
        painter.Canvas.Save();
        painter.Canvas.Translate(frame.M31, frame.M32);
        painter.Canvas.RotateRadians(MathF.Atan2(frame.M12, frame.M11));
        painter.Draw(artwork, new SKRect(-half.X, -half.Y, half.X, half.Y), glyph.Colour);
        painter.Canvas.Restore();
    }

    private void LoadSprites(Picture? spriteZero)
    {
        m_SpriteZero = spriteZero;
        m_Artworks = [.. m_Sprites.Select(sprite => ArtLibrary.Current.Get(PictureOf(sprite.Glyph.Sprite!, spriteZero)))];
    }

    private void DrawSilhouette(Painter painter, float drop)
    {
        foreach (var (blob, _) in m_Blobs)
        {
            painter.DrawText(blob, drop * m_Layout.Scale, m_Layout.Style.Outline, m_Layout.Style.OutlineWidth * m_Layout.Scale);
        }
    }

    private Matrix3x2 FrameOf(Vector2 middle, CurvedText? curve)
    {
        var scale = Matrix3x2.CreateScale(m_Layout.Scale);
        if (curve is null || m_Layout.Size.X <= 0)
        {
            return Matrix3x2.CreateTranslation(middle) * scale;
        }

        var flip = Matrix3x2.CreateScale(1, -1);
        var shrunk = middle * m_Layout.Scale;
        var bend = curve.ComputeTransformationMatrix(
            shrunk with { Y = -shrunk.Y }, (shrunk.X / m_Layout.Size.X) + 0.5f, m_Layout.Glyphs.Count);
        return scale * flip * bend * flip;
    }

    private SKTextBlob Build(IEnumerable<(Glyph Glyph, Matrix3x2 Frame)> glyphs, bool isTurned)
    {
        using var builder = new SKTextBlobBuilder();
        var scale = m_Layout.Scale;
        foreach (var run in glyphs.GroupBy(item => (item.Glyph.Typeface, item.Glyph.Size)))
        {
            // Unhinted and free of the pixel grid, because labels move and scale smoothly.
            using var font = new SKFont(run.Key.Typeface!.Outlines, run.Key.Size * scale)
            {
                Hinting = SKFontHinting.None,
                Subpixel = true,
                LinearMetrics = true,
                BaselineSnap = false,
                EmbeddedBitmaps = false,
            };
            ushort[] ids = [.. run.Select(item => item.Glyph.Id)];
            var frames = run.Select(item =>
                Matrix3x2.CreateTranslation(item.Glyph.Offset - new Vector2(item.Glyph.Advance / 2, 0)) * item.Frame);
            if (isTurned)
            {
                var turns = frames.Select(at => new SKRotationScaleMatrix(at.M11 / scale, at.M12 / scale, at.M31, at.M32));
                builder.AddRotationScaleRun(ids, font, [.. turns]);
            }
            else
            {
                builder.AddPositionedRun(ids, font, [.. frames.Select(at => new SKPoint(at.M31, at.M32))]);
            }
        }

        return builder.Build()!;
    }
}
