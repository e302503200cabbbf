using System.Drawing;
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tidymart.Desktop.Display;

/// <summary>Draws through OpenGL, straight into the window's back buffer.</summary>
internal sealed unsafe class OpenGlSurface : WindowSurface
{
    private const int ChannelBits = 8;
    private const uint GlRenderer = 0x1F01;

    private SDL_GLContextState* m_GlContext;
    private GRGlInterface? m_Functions;
    private GRContext? m_Skia;
    private delegate* unmanaged<void> m_GlFlush;
    private bool m_HasShownAFrame;
    private bool m_IsFrameWaiting;

    private OpenGlSurface(Size size)
        : base(size, SDL_WindowFlags.SDL_WINDOW_OPENGL)
    {
    }

    public override string Description
    {
        get
        {
            var glGetString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
            return $"OpenGL on {Marshal.PtrToStringUTF8(glGetString(GlRenderer))}";
        }
    }

    /// <exception cref="DisplayException">There is no usable OpenGL.</exception>
    public static OpenGlSurface Open(Size size, bool verticalSync)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, ChannelBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var surface = new OpenGlSurface(size);
        if (!surface.TryConnect())
        {
            var failure = new DisplayException("OpenGL cannot be used");
            surface.Dispose();
            throw failure;
        }

        SDL_GL_SetSwapInterval(verticalSync ? 1 : 0);
        return surface;
    }

    /// <summary>
    /// Hands this frame to OpenGL and shows the one before, except for the very first frame, which is shown at once. A
    /// software renderer thus draws each frame on its own threads while the game records the next one, instead of
    /// keeping it waiting here.
    /// </summary>
    public override void Present()
    {
        if (m_IsFrameWaiting)
        {
            SDL_GL_SwapWindow(Window);
        }

        m_Skia!.Flush();
        if (m_HasShownAFrame)
        {
            m_GlFlush();
            m_IsFrameWaiting = true;
        }
        else
        {
            SDL_GL_SwapWindow(Window);
            m_HasShownAFrame = true;
        }
    }

    protected override SKSurface? CreateSurface(Size pixels)
    {
        var backBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        using var target = new GRBackendRenderTarget(pixels.Width, pixels.Height, sampleCount: 0, ChannelBits, backBuffer);
        return SKSurface.Create(m_Skia!, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    protected override void Release()
    {
        m_Skia?.AbandonContext(releaseResources: true);
        m_Skia?.Dispose();
        m_Functions?.Dispose();
        if (m_GlContext is not null)
        {
            SDL_GL_DestroyContext(m_GlContext);
        }
    }

    /// <summary>GLX has an address for any name at all, and Skia would call the EGL functions that it seems to have.</summary>
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private bool TryConnect()
    {
        m_GlContext = SDL_GL_CreateContext(Window);
        m_GlFlush = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFlush");
        m_Functions = m_GlContext is null ? null : GRGlInterface.Create(FindFunction);
        m_Skia = m_Functions is null ? null : GRContext.CreateGl(m_Functions);
        return m_Skia is not null;
    }
}
