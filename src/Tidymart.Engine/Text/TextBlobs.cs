/*
 * Turns a laid-out text, straight or along a curve, into Skia text blobs grouped by colour and a
 * list of sprite glyphs, and draws both through a Painter. The constructor works out each glyph's
 * frame, the matrix that carries it from the middle of its baseline to its drawn place, and Draw
 * relies on the results. Letters are painted directly, or from a cached raster while the scale
 * changes or an outlined text is translucent; sprites follow on top, their artwork loaded when
 * first needed. The blobs and the raster belong to this object and go with Dispose.
 */
using SkiaSharp;

namespace Tidymart.Engine.Text;

/// <summary>A laid-out text in the form that the canvas draws without further work, centred on the origin, y down.</summary>
internal sealed class TextBlobs : IDisposable
{
    // How far ink may reach from a glyph's stretch of baseline, in ems.
    private const float Ascent = 1.15f;
    private const float Descent = 0.32f;
    private const float SideBearing = 0.25f;

    /// <summary>
    /// A share of the current scale, not an absolute step: at 2 pixels per unit, a change above
    /// 0.00002 counts as scaling.
    /// </summary>
    private const float ScaleTolerance = 1e-5f;
    private const float RasterHeadroom = 1.5f;
    private const float MaxRasterPixels = 2048;

    private readonly TextLayout m_Layout;
    private readonly SKRect m_InkBounds;
    private readonly (SKTextBlob Blob, Colour? Colour)[] m_Blobs;
    private readonly (Glyph Glyph, Matrix3x2 Frame)[] m_Sprites;
    private readonly CurvedText? m_Curve;
    /// <summary>
    /// Runs parallel to m_Sprites, index for index; null until a Draw finds sprites to show.
    /// </summary>
    private Artwork[]? m_Artworks;
    private Picture? m_SpriteZero;
    private SKImage? m_Raster;
    private float m_RasterScale;
    private float m_LastScale;

    public TextBlobs(TextLayout layout, CurvedText? curve)
    {
        (m_Layout, m_Curve) = (layout, curve);
        var placed = layout.Place().Select(item => (item.Glyph, Frame: FrameOf(item.Middle, curve))).ToList();
        // Aggregate without a seed throws on an empty sequence, so a text with no visible glyph
        // gets one empty rectangle instead.
        m_InkBounds = placed.Select(item => InkBoundsOf(item.Glyph, item.Frame)).DefaultIfEmpty().Aggregate(SKRect.Union);
        m_Sprites = [.. placed.Where(item => item.Glyph.Sprite is not null)];
        m_Blobs =
        [
            .. placed.Where(item => item.Glyph.Sprite is null)
                .GroupBy(item => item.Glyph.Colour)
                .Select(group => (Build(group, isTurned: curve is not null), group.Key)),
        ];
    }

    /// <summary>
    /// The rectangle that the letters and pictures cover as drawn, outline included and shadow not, centred on the origin,
    /// y down; empty for no text.
    /// </summary>
    public SKRect LetterBounds => field.IsEmpty && m_Sprites.Length + m_Blobs.Length > 0 ? field = MeasureLetters() : field;

    /// <summary>
    /// Only the sprite "0" can be replaced by the caller's picture; without one it resolves like
    /// the others, to icons/0.
    /// </summary>
    public static Picture PictureOf(string sprite, Picture? spriteZero) =>
        sprite == "0" && spriteZero is { } picture ? picture : new Picture($"icons/{sprite}");

    public void Draw(Painter painter, Picture? spriteZero)
    {
        // Glyphs are sharpest drawn directly, but each new scale has them all rasterised again, and a fade would show the
        // outline through them. A text that is growing or translucent is drawn from one picture of the whole.
        var scale = painter.PixelsPerUnit;
        // The first draw has no earlier scale to compare with and so is never taken for scaling.
        // Once two draws in a row share a scale, the text goes back to being drawn directly.
        var isScaling = m_LastScale > 0 && Math.Abs(scale - m_LastScale) > scale * ScaleTolerance;
        m_LastScale = scale;
        if (m_Blobs.Length > 0 && (isScaling || (painter.Tint.A < 1 && m_Layout.Style.OutlineWidth > 0)))
        {
            painter.Draw(RasterFor(painter), m_InkBounds);
        }
        else
        {
            DrawLetters(painter.Canvas, painter.TextPaint, painter.Tint);
        }

        // A different picture for sprite "0" reloads the artworks, as they were resolved with the
        // previous one.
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
        m_Raster?.Dispose();
        foreach (var (blob, _) in m_Blobs)
        {
            blob.Dispose();
        }
    }

    private static void DrawSprite(Painter painter, Artwork artwork, in Glyph glyph, in Matrix3x2 frame)
    {
        // The artwork's longer side is fitted to the glyph's advance: 200 by 100 with an advance
        // of 50 gives half sizes of 25 and 12.5. The frame's scale is multiplied in here because
        // the canvas below takes only its translation and rotation.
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

    private void DrawLetters(SKCanvas canvas, SKPaint paint, Colour tint)
    {
        var style = m_Layout.Style;
        paint.Color = (tint * style.Outline).ToSkia();
        paint.Style = style.OutlineWidth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        // A stroke straddles the letter's edge, so only half of it shows outside: a width of 3 at
        // scale 0.5 needs a stroke of 3 to reach 1.5 out. The blobs already contain the layout's
        // scale, but the style's lengths do not.
        paint.StrokeWidth = 2 * style.OutlineWidth * m_Layout.Scale;
        // Shadows and outlines of every colour group come before any fill, or one group's outline
        // would cover its neighbour's letters.
        foreach (var (blob, _) in m_Blobs)
        {
            if (style.Shadow > 0)
            {
                canvas.DrawText(blob, 0, style.Shadow * m_Layout.Scale, paint);
            }

            if (style.OutlineWidth > 0)
            {
                canvas.DrawText(blob, 0, 0, paint);
            }
        }

        paint.Style = SKPaintStyle.Fill;
        foreach (var (blob, colour) in m_Blobs)
        {
            paint.Color = (tint * (colour ?? style.Colour)).ToSkia();
            canvas.DrawText(blob, 0, 0, paint);
        }
    }

    private SKImage RasterFor(Painter painter)
    {
        // A text that pops up from nothing is on its way to the screen's own scale, so that is the least to prepare for.
        var limit = MaxRasterPixels / Math.Max(m_InkBounds.Width, m_InkBounds.Height);
        // The limit keeps the longer side within MaxRasterPixels: ink of 400 by 100 units allows
        // at most 5.12 pixels per unit.
        var needed = Math.Min(Math.Max(painter.PixelsPerUnit, painter.PixelsPerScreenUnit), limit);
        // A raster that is finer than needed is kept. Neither scale can pass the limit, so one
        // made at the limit is never remade.
        if (m_Raster is null || needed > m_RasterScale)
        {
            // With the headroom, a need of 2 makes a raster at 3, which then serves until more
            // than 3 is needed.
            m_RasterScale = Math.Min(needed * RasterHeadroom, limit);
            var width = (int)MathF.Ceiling(m_InkBounds.Width * m_RasterScale);
            var height = (int)MathF.Ceiling(m_InkBounds.Height * m_RasterScale);
            using var surface = SKSurface.Create(new SKImageInfo(width, height));
            // Width and height were rounded up to whole pixels, so the scale is taken from them
            // again to make the ink bounds fill the surface exactly.
            surface.Canvas.Scale(width / m_InkBounds.Width, height / m_InkBounds.Height);
            surface.Canvas.Translate(-m_InkBounds.Left, -m_InkBounds.Top);
            // White leaves the letters' own colours unchanged, so the same raster can serve
            // whatever the painter's tint is.
            DrawLetters(surface.Canvas, painter.TextPaint, Colour.White);
            m_Raster?.Dispose();
            m_Raster = surface.Snapshot();
        }

        return m_Raster;
    }

    /// <summary>A rectangle that holds a glyph with its accents, outline and shadow.</summary>
    private SKRect InkBoundsOf(Glyph glyph, Matrix3x2 frame)
    {
        // Lengths here are those before shrinking, since the frame brings the scale: size 48 and
        // advance 30 give 15 + 12 = 27 to each side. What falls outside these bounds is lost from
        // the raster.
        var side = (glyph.Advance / 2) + (glyph.Size * SideBearing);
        var ink = new SKRect(-side, -glyph.Size * Ascent, side, (glyph.Size * Descent) + m_Layout.Style.Shadow);
        ink.Inflate(m_Layout.Style.OutlineWidth, m_Layout.Style.OutlineWidth);
        // Matrix3x2 multiplies row vectors and SKMatrix column vectors, hence M21 before M12. A
        // turned glyph yields the upright rectangle around its corners.
        return new SKMatrix(frame.M11, frame.M21, frame.M31, frame.M12, frame.M22, frame.M32, 0, 0, 1).MapRect(ink);
    }

    private SKRect MeasureLetters()
    {
        var bounds = SKRect.Empty;
        foreach (var run in m_Layout.Place().GroupBy(item => (item.Glyph.Typeface, item.Glyph.Size)))
        {
            // The font has the unshrunk size because FrameOf applies the scale afterwards, unlike
            // in Build. Without a typeface the glyph counts as a square as wide as its advance.
            using var font = run.Key.Typeface is { } typeface ? new SKFont(typeface.Outlines, run.Key.Size) : null;
            foreach (var (glyph, middle) in run)
            {
                var ink = font is null ? SKRect.Create(-glyph.Advance / 2, -glyph.Advance / 2, glyph.Advance, glyph.Advance)
                    : LetterBoundsOf(glyph, font);
                if (!ink.IsEmpty)
                {
                    var frame = FrameOf(middle, m_Curve);
                    var drawn = new SKMatrix(frame.M11, frame.M21, frame.M31, frame.M12, frame.M22, frame.M32, 0, 0, 1)
                        .MapRect(ink);
                    // The first rectangle replaces the empty start, as a union with that would
                    // draw the origin into the bounds.
                    bounds = bounds.IsEmpty ? drawn : SKRect.Union(bounds, drawn);
                }
            }
        }

        return bounds;
    }

    /// <summary>The outline of a letter, from the middle of its stretch of baseline; empty for a blank one.</summary>
    private SKRect LetterBoundsOf(in Glyph glyph, SKFont font)
    {
        using var path = font.GetGlyphPath(glyph.Id);
        if (path is null || path.IsEmpty)
        {
            return SKRect.Empty;
        }

        var ink = SKRect.Inflate(path.TightBounds, m_Layout.Style.OutlineWidth, m_Layout.Style.OutlineWidth);
        // The path starts from the glyph's own origin; this moves it to the middle of the advance,
        // where the frame expects it.
        ink.Offset(glyph.Offset.X - (glyph.Advance / 2), glyph.Offset.Y);
        return ink;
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
        // The curve is given y up, and the flips on either side of its matrix convert back. The
        // second argument runs from 0 at the left edge to 1 at the right: x of -50 in a text 200
        // wide gives 0.25.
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
            // Steps back from the middle to where the glyph's drawing starts, in unshrunk units,
            // before the frame is applied.
            var frames = run.Select(item =>
                Matrix3x2.CreateTranslation(item.Glyph.Offset - new Vector2(item.Glyph.Advance / 2, 0)) * item.Frame);
            if (isTurned)
            {
                // The font size already includes the scale, so it is divided out of the rotation
                // or it would count twice: at scale 0.5 an unturned glyph has 0.5 / 0.5 = 1.
                var turns = frames.Select(at => new SKRotationScaleMatrix(at.M11 / scale, at.M12 / scale, at.M31, at.M32));
                builder.AddRotationScaleRun(ids, font, [.. turns]);
            }
            else
            {
                builder.AddPositionedRun(ids, font, [.. frames.Select(at => new SKPoint(at.M31, at.M32))]);
            }
        }

        // The builder returns null only when it has no runs, and a colour group holds at least one
        // glyph.
        return builder.Build()!;
    }
}
