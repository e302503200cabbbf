using System.Drawing;
using SkiaSharp;

namespace Tidymart.Desktop.Display;

/// <summary>Where the game's screen lies in a window: as large as fits, in the middle, on whole pixels.</summary>
public readonly struct Letterbox
{
    private readonly Vector2 m_Corner;
    private readonly Vector2 m_Size;

    public Letterbox(Size pixels)
    {
        var window = new Vector2(pixels.Width, pixels.Height);
        var scale = Math.Min(window.X / Screen.Width, window.Y / Screen.Height);
        m_Size = Vector2.Max(Vector2.Round(Screen.Size * scale), Vector2.One);
        m_Corner = Vector2.Truncate((window - m_Size) / 2);
    }

    public SKRect Viewport => SKRect.Create(m_Corner.X, m_Corner.Y, m_Size.X, m_Size.Y);

    public Vector2 ToScreen(Vector2 pixel) => (pixel - m_Corner) / m_Size * Screen.Size;

    public Vector2 ToPixel(Vector2 screen) => m_Corner + (screen / Screen.Size * m_Size);
}
