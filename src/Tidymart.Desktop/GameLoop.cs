using SDL;
using Tidymart.Desktop.Display;
using static SDL.SDL3;

namespace Tidymart.Desktop;

/// <summary>Runs a world in a window: events in, steps on time, frames out.</summary>
public sealed unsafe class GameLoop(World world, GameWindow window)
{
    private readonly InputBridge m_Input = new(world, window);
    private readonly StepPacer m_Pacer = new(TimeProvider.System);
    private bool m_IsPaused;
    private long m_FramesShown;

    /// <summary>Runs until the window is closed or the game asks to be, and then tells the game so.</summary>
    public void Run()
    {
        for (ReadEvents(); !world.IsQuitRequested; ReadEvents())
        {
            if (m_IsPaused)
            {
                SDL_WaitEvent(null);
            }
            else if (m_Pacer.TakeDueSteps() is > 0 and var steps)
            {
                RunFrame(steps);
            }
            else
            {
                SDL_DelayNS((ulong)m_Pacer.UntilNextStep.TotalNanoseconds);
            }
        }

        world.Quit();
    }

    /// <summary>Hands the game what the desktop has sent since the last call.</summary>
    public void ReadEvents()
    {
        SDL_Event message;
        while (SDL_PollEvent(&message))
        {
            switch (message.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    world.RequestQuit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    world.SetFocused(message.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                    break;
                default:
                    m_Input.Deliver(message);
                    break;
            }
        }

        SetPaused(window.IsOutOfSight);
    }

    /// <summary>Runs some steps and shows their result.</summary>
    public void RunFrame(int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            world.Step();
        }

        ShowFrame();
    }

    /// <summary>Draws the world as the last step left it.</summary>
    public void ShowFrame()
    {
        m_Input.FollowTextField();
        window.Draw();

        // How long the game takes to come up is read off the log.
        if (m_FramesShown++ == 0)
        {
            using var scope = world.Enter();
            Engine.Log.Info($"First frame shown");
        }
    }

    private void SetPaused(bool isPaused)
    {
        if (m_IsPaused != isPaused)
        {
            m_IsPaused = isPaused;
            using (world.Enter())
            {
                Engine.Log.Info($"{(isPaused ? Engine.Log.Own("Paused") : Engine.Log.Own("Resumed"))} at frame {m_FramesShown}");
            }

            world.SetPaused(isPaused);
            m_Pacer.Reset();
        }
    }
}
