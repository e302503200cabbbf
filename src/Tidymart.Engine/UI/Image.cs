using SkiaSharp;

namespace Tidymart.Engine.UI;

/// <summary>
/// Shows a picture, at its natural size unless given another. A nine-slice picture is stretched over the node's
/// rectangle; any other keeps its shape inside it.
/// </summary>
public class Image(Picture? picture = null) : Node
{
    private Artwork? m_Artwork;

    /// <summary>What is shown; null for nothing.</summary>
    public Picture? Picture
    {
        get;
        set
        {
            if (field != value)
            {
                (field, m_Artwork) = (value, null);
                if (FixedSize is null)
                {
                    InvalidateLayout();
                }
            }
        }
    } = picture;

    /// <summary>Whether a plain picture gives up its shape to cover the whole rectangle.</summary>
    public bool Distorts { get; set; }

    /// <summary>The node's units per picture unit, for the natural size and for nine-slice borders.</summary>
    public float UnitScale
    {
        get;
        set => ChangeLayout(ref field, value);
    } = 1;

    /// <summary>How much of the picture shows, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    public FillMode FillMode { get; set; }

    public Artwork? Artwork => m_Artwork ??= Picture is { } shown ? ArtLibrary.Current.Get(shown) : null;

    protected override Vector2 Measure() => (Artwork?.Size ?? Vector2.Zero) * UnitScale;

    protected internal override void Draw(Painter painter)
    {
        if (Artwork is not { } artwork || FillAmount <= 0)
        {
            return;
        }

        var area = Distorts || artwork.Slice is not null ? painter.Bounds : FitInside(painter.Bounds, artwork.Size);
        var isPartial = FillAmount < 1;
        if (isPartial)
        {
            painter.Canvas.Save();
            ClipToFill(painter.Canvas, area);
            if (artwork.Slice is not null && FillMode == FillMode.FromLeft)
            {
                // A bar keeps its rounded end, for as long as there is room for one.
                area.Right = area.Left + Math.Max(area.Width * FillAmount, area.Height * 1.1f);
            }
        }

        if (artwork.Slice is null)
        {
            painter.Draw(artwork, area);
        }
        else
        {
            painter.DrawSliced(artwork, area, UnitScale);
        }

        if (isPartial)
        {
            painter.Canvas.Restore();
        }
    }

    private static SKRect FitInside(SKRect bounds, Vector2 shape)
    {
        var half = shape * Math.Min(bounds.Width / shape.X, bounds.Height / shape.Y) / 2;
        return new SKRect(bounds.MidX - half.X, bounds.MidY - half.Y, bounds.MidX + half.X, bounds.MidY + half.Y);
    }

    private void ClipToFill(SKCanvas canvas, SKRect area)
    {
        switch (FillMode)
        {
            case FillMode.FromLeft:
                canvas.ClipRect(area with { Right = area.Left + (area.Width * FillAmount) });
                break;
            case FillMode.FromBottom:
                canvas.ClipRect(area with { Top = area.Bottom - (area.Height * FillAmount) });
                break;
            default:
                ClipToSector(canvas, area);
                break;
        }
    }

    private void ClipToSector(SKCanvas canvas, SKRect area)
    {
        using var outline = new SKPathBuilder();
        outline.MoveTo(area.MidX, area.MidY);
        outline.ArcTo(SKRect.Inflate(area, area.Width, area.Height), -90, 360 * FillAmount, forceMoveTo: false);
        using var sector = outline.Detach();
        canvas.ClipPath(sector, antialias: true);
    }
}
