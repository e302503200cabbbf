using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tidymart.Engine.Drawing;

/// <summary>
/// Consecutive pictures from one atlas page, gathered as quads in the canvas's pixels with a colour each, and drawn in
/// one call. The colour multiplies the picture, as a tint does.
/// </summary>
internal sealed class PictureRun : IDisposable
{
    private const int MaxQuads = 4096;

    /// <summary>The native value of the mode that reads the corners three at a time.</summary>
    private const int Triangles = 0;

    /// <summary>Two triangles for each quad, whose corners go round it.</summary>
    private static readonly ushort[] s_Corners =
    [
        .. Enumerable.Range(0, MaxQuads * 6).Select(i => (ushort)((i / 6 * 4) + (i % 6) switch
        {
            0 or 3 => 0, 1 => 1, 2 or 4 => 2, _ => 3,
        })),
    ];

    private readonly SKPoint[] m_Positions = new SKPoint[MaxQuads * 4];
    private readonly SKPoint[] m_PagePixels = new SKPoint[MaxQuads * 4];
    private readonly SKColor[] m_Colours = new SKColor[MaxQuads * 4];
    private readonly SKPaint m_Paint = new() { IsAntialias = false, Color = SKColors.White };
    private AtlasPage? m_Page;
    private int m_Quads;

    /// <summary>
    /// Adds a rectangle of the page (a line or a point of it, to stretch one pixel), stretched over a rectangle that a
    /// matrix takes to the canvas's pixels.
    /// </summary>
    public void Add(SKCanvas canvas, AtlasPage page, SKRect pagePixels, SKRect area, in SKMatrix toPixels, SKColor colour)
    {
        if (area.Width <= 0 || area.Height <= 0)
        {
            return;
        }

        if (page != m_Page || m_Quads == MaxQuads)
        {
            Draw(canvas);
            m_Page = page;
        }

        var first = m_Quads++ * 4;
        m_Positions[first] = Map(toPixels, area.Left, area.Top);
        m_Positions[first + 1] = Map(toPixels, area.Right, area.Top);
        m_Positions[first + 2] = Map(toPixels, area.Right, area.Bottom);
        m_Positions[first + 3] = Map(toPixels, area.Left, area.Bottom);
        m_PagePixels[first] = new SKPoint(pagePixels.Left, pagePixels.Top);
        m_PagePixels[first + 1] = new SKPoint(pagePixels.Right, pagePixels.Top);
        m_PagePixels[first + 2] = new SKPoint(pagePixels.Right, pagePixels.Bottom);
        m_PagePixels[first + 3] = new SKPoint(pagePixels.Left, pagePixels.Bottom);
        m_Colours.AsSpan(first, 4).Fill(colour);
    }

    /// <summary>Draws what has been gathered, in the canvas's pixels whatever its matrix.</summary>
    public void Draw(SKCanvas canvas)
    {
        if (m_Quads == 0)
        {
            return;
        }

        var vertices = MakeVertices(Triangles, m_Quads * 4, m_Positions, m_PagePixels, m_Colours, m_Quads * 6, s_Corners);
        m_Paint.Shader = m_Page!.Shader;
        var saved = canvas.Save();
        canvas.ResetMatrix();
        DrawVertices(canvas.Handle, vertices, SKBlendMode.Modulate, m_Paint.Handle);
        canvas.RestoreToCount(saved);
        ReleaseVertices(vertices);

        // The paint must not hold the page's snapshot, or the next copy onto the page would copy the whole page first.
        m_Paint.Shader = null;
        (m_Quads, m_Page) = (0, null);
    }

    public void Dispose() => m_Paint.Dispose();

    private static SKPoint Map(in SKMatrix m, float x, float y) =>
        new((m.ScaleX * x) + (m.SkewX * y) + m.TransX, (m.SkewY * x) + (m.ScaleY * y) + m.TransY);

    // The library's own wrappers want arrays of the exact length, which would be new arrays for every run.
    [DllImport("libSkiaSharp", EntryPoint = "sk_vertices_make_copy")]
    private static extern nint MakeVertices(
        int mode, int vertexCount, SKPoint[] positions, SKPoint[] texels, SKColor[] colours, int indexCount, ushort[] indices);

    [DllImport("libSkiaSharp", EntryPoint = "sk_vertices_unref")]
    private static extern void ReleaseVertices(nint vertices);

    [DllImport("libSkiaSharp", EntryPoint = "sk_canvas_draw_vertices")]
    private static extern void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);
}
