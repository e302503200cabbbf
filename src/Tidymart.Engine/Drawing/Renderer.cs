using SkiaSharp;

namespace Tidymart.Engine.Drawing;

/// <summary>Draws a world onto a canvas, in a window or into a picture.</summary>
public sealed class Renderer(World world) : IDisposable
{
    private readonly DisplayList m_List = new();
    private readonly Painter m_Painter = new();

    /// <summary>Draws a frame, stretching the game's screen over a rectangle of the canvas's pixels.</summary>
    /// <param name="isStill">Whether this frame stands alone, so that no picture may wait for a later one to get sharp.</param>
    public void Draw(SKCanvas canvas, SKRect viewport, bool isStill = false)
    {
        using var scope = world.Enter();
        var pixelsPerScreenUnit = new Vector2(viewport.Width, viewport.Height) / Screen.Size;
        var view = world.Viewpoint.WorldToScreen
            * Matrix3x2.CreateScale(pixelsPerScreenUnit)
            * Matrix3x2.CreateTranslation(viewport.Left, viewport.Top);
        m_List.Collect(world.Root);
        m_Painter.BeginFrame(canvas, pixelsPerScreenUnit.Y, isStill);

        var outside = canvas.Save();
        canvas.ClipRect(viewport);
        var unclipped = canvas.Save();
        var clip = DisplayList.NoClip;
        foreach (ref readonly var entry in m_List.Entries)
        {
            if (entry.Tint.A <= 0 || entry.Matrix.GetDeterminant() == 0)
            {
                continue;
            }

            if (entry.Clip != clip)
            {
                m_Painter.EndRun();
                canvas.RestoreToCount(unclipped);
                canvas.Save();
                ApplyClip(canvas, clip = entry.Clip, view);
            }

            DrawNode(entry, view);
        }

        m_Painter.EndRun();
        canvas.RestoreToCount(outside);
    }

    /// <summary>Draws a frame on the processor and returns it as a picture of a given width.</summary>
    public SKImage Snapshot(int width = 540)
    {
        var height = (int)MathF.Round(width / Screen.Aspect);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(SKColors.Black);
        Draw(surface.Canvas, SKRect.Create(width, height), isStill: true);
        return surface.Snapshot();
    }

    public void Dispose() => m_Painter.Dispose();

    private void DrawNode(in DisplayList.Entry entry, in Matrix3x2 view)
    {
        m_Painter.BeginNode(entry.Matrix * view, entry.Node.SettledBounds, entry.Tint);
        try
        {
            entry.Node.Draw(m_Painter);
        }
        catch (Exception exception)
        {
            world.Report(exception);
        }
    }

    private void ApplyClip(SKCanvas canvas, int index, in Matrix3x2 view)
    {
        for (; index != DisplayList.NoClip; index = m_List.Clips[index].Outer)
        {
            var clip = m_List.Clips[index];
            canvas.SetMatrix(Painter.ToSkia(clip.Matrix * view));
            canvas.ClipRect(Painter.ToSkia(clip.Bounds));
        }
    }
}
