using System.Drawing;
using SDL;
using SkiaSharp;
using Svg.Skia;
using Tidymart.Game.Kit;
using static SDL.SDL3;

namespace Tidymart.Desktop.Display;

/// <summary>The window that shows a world, letterboxed and at the full density of its monitor.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Tidymart";
    public const int MinSide = 180;

    private const int IconPixels = 128;

    /// <summary>The part of the monitor's free area that a new window takes, which leaves room for its title bar.</summary>
    private const float MonitorShare = 0.9f;

    private readonly WindowSurface m_Surface;
    private readonly Renderer m_Renderer;

    /// <summary>
    /// The icon, drawn on another thread: its picture is the first to be parsed and would hold up the first frame.
    /// </summary>
    private Task<SKBitmap>? m_Icon;

    /// <param name="size">Null for one that fits the monitor.</param>
    /// <param name="verticalSync">Whether <see cref="Draw"/> waits for the monitor.</param>
    /// <exception cref="DisplayException">The window cannot be opened.</exception>
    public GameWindow(World world, Size? size = null, bool verticalSync = true)
    {
        using var scope = world.Enter();
        m_Surface = OpenSurface(size ?? FitMonitor(), verticalSync);
        m_Renderer = new Renderer(world);
        var iconSource = Assets.ReadText("art/brand/icon.svg");
        m_Icon = Task.Run(() => DrawIcon(iconSource));
        SDL_SetWindowMinimumSize(Handle, MinSide, MinSide);
        SDL_ShowWindow(Handle);
    }

    /// <summary>What does the drawing, in words.</summary>
    public string Drawing => m_Surface.Description;

    internal SDL_Window* Handle => m_Surface.Window;

    /// <summary>Whether the window is minimised, which Wayland reports only as being occluded.</summary>
    internal bool IsOutOfSight =>
        (SDL_GetWindowFlags(Handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) != 0;

    private Size Pixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new Size(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    public void Draw()
    {
        var pixels = Pixels;
        var canvas = m_Surface.Begin(pixels);
        canvas.Clear(Theme.Ink.ToSkia());
        m_Renderer.Draw(canvas, new Letterbox(pixels).Viewport);
        m_Surface.Present();
        if (m_Icon is { IsCompleted: true })
        {
            SetIcon();
        }
    }

    public void Dispose()
    {
        m_Icon?.ContinueWith(icon => icon.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        m_Renderer.Dispose();
        m_Surface.Dispose();
    }

    /// <summary>Turns the window's coordinates, which a dense monitor makes coarser than pixels, into screen units.</summary>
    internal Vector2 ToScreen(float x, float y) =>
        new Letterbox(Pixels).ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(Handle));

    internal Vector2 FromScreen(Vector2 point) => new Letterbox(Pixels).ToPixel(point) / SDL_GetWindowPixelDensity(Handle);

    private static WindowSurface OpenSurface(Size size, bool verticalSync)
    {
        try
        {
            return OpenGlSurface.Open(size, verticalSync);
        }
        catch (DisplayException failure)
        {
            Log.Warning($"Drawing without OpenGL: {failure.Message}");
            return new RasterSurface(size);
        }
    }

    private static Size FitMonitor()
    {
        SDL_Rect free;
        var scale = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &free)
            ? MonitorShare * Math.Min(free.w / Screen.Width, free.h / Screen.Height)
            : 0.5f;
        return new Size((int)MathF.Round(Screen.Width * scale), (int)MathF.Round(Screen.Height * scale));
    }

    private static SKBitmap DrawIcon(string source)
    {
        using var svg = SKSvg.CreateFromSvg(source);
        var bitmap = new SKBitmap(IconPixels, IconPixels, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(IconPixels / svg.Picture!.CullRect.Width);
        canvas.DrawPicture(svg.Picture);
        return bitmap;
    }

    /// <summary>Hands the icon to the desktop once it is drawn; a failure to draw it costs only the icon.</summary>
    private void SetIcon()
    {
        var drawn = m_Icon!;
        m_Icon = null;
        if (drawn.IsCompletedSuccessfully)
        {
            using var bitmap = drawn.Result;
            var icon = SDL_CreateSurfaceFrom(
                IconPixels, IconPixels, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
            SDL_SetWindowIcon(Handle, icon);
            SDL_DestroySurface(icon);
        }
        else
        {
            Log.Warning($"The window has no icon: {drawn.Exception?.InnerException?.Message}");
        }
    }
}
