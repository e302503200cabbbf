using System.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tidymart.Desktop.Display;

/// <summary>A native window, hidden at first, and one way to get frames into it.</summary>
internal abstract unsafe class WindowSurface : IDisposable
{
    private const SDL_WindowFlags CommonFlags =
        SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private SKSurface? m_Surface;
    private Size m_Pixels;

    /// <exception cref="DisplayException">The window cannot be made.</exception>
    protected WindowSurface(Size size, SDL_WindowFlags flags)
    {
        Window = SDL_CreateWindow(GameWindow.Title, size.Width, size.Height, CommonFlags | flags);
        if (Window is null)
        {
            throw new DisplayException("Tidymart cannot open its window");
        }
    }

    public SDL_Window* Window { get; }

    /// <summary>What does the drawing, for the log.</summary>
    public abstract string Description { get; }

    /// <summary>The canvas for the next frame.</summary>
    public SKCanvas Begin(Size pixels)
    {
        if (m_Surface is null || m_Pixels != pixels)
        {
            DropSurface();
            m_Surface = CreateSurface(pixels) ?? throw new DisplayException("Tidymart cannot draw its window");
            m_Pixels = pixels;
        }

        return m_Surface.Canvas;
    }

    /// <summary>Shows what was drawn since <see cref="Begin"/>.</summary>
    public abstract void Present();

    public void Dispose()
    {
        DropSurface();
        Release();
        SDL_DestroyWindow(Window);
    }

    protected abstract SKSurface? CreateSurface(Size pixels);

    /// <summary>Frees what the subclass holds, while the window is still there.</summary>
    protected abstract void Release();

    private void DropSurface()
    {
        m_Surface?.Dispose();
        m_Surface = null;
    }
}
