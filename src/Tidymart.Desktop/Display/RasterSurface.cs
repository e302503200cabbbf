using System.Drawing;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tidymart.Desktop.Display;

/// <summary>Draws on the processor and copies each frame to the window, in whatever pixel format that has.</summary>
internal sealed unsafe class RasterSurface : WindowSurface
{
    private SDL_Surface* m_Frame;

    public RasterSurface(Size size)
        : base(size, flags: 0)
    {
        // SDL would try OpenGL again for the copy, and replace the window on the way. Wayland has no other means.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, SDL_GetCurrentVideoDriver() == "wayland" ? "1" : "0");
    }

    public override string Description => "the processor";

    public override void Present()
    {
        var target = SDL_GetWindowSurface(Window);
        if (target is not null)
        {
            SDL_BlitSurface(m_Frame, null, target, null);
            SDL_UpdateWindowSurface(Window);
        }
    }

    protected override SKSurface? CreateSurface(Size pixels)
    {
        Release();
        m_Frame = SDL_CreateSurface(pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        var layout = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Bgra8888);
        return m_Frame is null ? null : SKSurface.Create(layout, m_Frame->pixels, m_Frame->pitch);
    }

    protected override void Release() => SDL_DestroySurface(m_Frame);
}
