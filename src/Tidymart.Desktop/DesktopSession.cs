using System.Runtime.InteropServices;
using SDL;
using Serilog;
using Serilog.Events;
using Tidymart.Desktop.Display;
using static SDL.SDL3;

namespace Tidymart.Desktop;

/// <summary>The connection to the user's desktop, which must outlast every window.</summary>
public sealed unsafe class DesktopSession : IDisposable
{
    private readonly PosixSignalRegistration[] m_Signals;

    /// <exception cref="DisplayException">There is no display.</exception>
    public DesktopSession()
    {
        SetHints();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new DisplayException("Tidymart needs a display and found none");
        }

        m_Signals = Array.ConvertAll(
            [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP],
            signal => PosixSignalRegistration.Create(signal, CloseInGoodOrder));
    }

    /// <summary>Tells the user in a box of the desktop's own, which needs no window; false where there is no display.</summary>
    /// <remarks>Returns when the user closes the box.</remarks>
    public static bool ShowError(string text)
    {
        SetHints();
        return SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GameWindow.Title, text, null);
    }

    public static void OpenInBrowser(Uri link, ILogger log)
    {
        if (!SDL_OpenURL(link.AbsoluteUri))
        {
            Engine.Log.Write(log, LogEventLevel.Warning, $"The browser cannot be opened: {SDL_GetError()}");
        }
    }

    public void Dispose()
    {
        foreach (var signal in m_Signals)
        {
            signal.Dispose();
        }

        SDL_Quit();
    }

    private static void SetHints()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, GameWindow.Title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (OperatingSystem.IsLinux())
        {
            // Left to itself, SDL ends up with a driver that draws to nowhere. The environment still overrides this.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland");

            // Through XInput2 a very short click arrives twice: from the device, and when the window manager passes it on.
            SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        }
    }

    private static void CloseInGoodOrder(PosixSignalContext signal)
    {
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        signal.Cancel = SDL_PushEvent(&quit);
    }
}
