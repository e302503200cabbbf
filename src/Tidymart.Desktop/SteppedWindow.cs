using System.Drawing;
using Tidymart.Desktop.Display;

namespace Tidymart.Desktop;

/// <summary>
/// A world in a real window, stepped by its caller rather than by the clock: for a driver that plays the game itself and
/// wants to see what the desktop costs.
/// </summary>
public sealed class SteppedWindow : IDisposable
{
    private readonly DesktopSession m_Desktop;
    private readonly GameWindow m_Window;
    private readonly GameLoop m_Loop;

    /// <exception cref="DisplayException">There is no display, or the window cannot be opened.</exception>
    public SteppedWindow(World world, Size size, bool verticalSync)
    {
        m_Desktop = new DesktopSession();
        try
        {
            m_Window = new GameWindow(world, size, verticalSync);
        }
        catch
        {
            m_Desktop.Dispose();
            throw;
        }

        m_Loop = new GameLoop(world, m_Window);
    }

    /// <summary>What does the drawing, in words.</summary>
    public string Drawing => m_Window.Drawing;

    /// <summary>Hands the game what the desktop sent, and draws the world as it is now.</summary>
    public void ShowFrame()
    {
        m_Loop.ReadEvents();
        m_Loop.ShowFrame();
    }

    public void Dispose()
    {
        m_Window.Dispose();
        m_Desktop.Dispose();
    }
}
