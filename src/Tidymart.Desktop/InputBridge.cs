/*
 * Translates SDL's mouse, text and key events into calls on the world's input, with positions
 * converted from window coordinates to screen units. GameLoop passes Deliver the events that it
 * does not handle itself, and calls FollowTextField before it draws each frame. That second call
 * decides whether SDL sends text events at all, so typing depends on both.
 */
using SDL;
using Tidymart.Desktop.Display;
using static SDL.SDL3;

namespace Tidymart.Desktop;

/// <summary>Turns the mouse into the game's one touch, and gives the keyboard to the text field that wants it.</summary>
internal sealed unsafe class InputBridge(World world, GameWindow window)
{
    private static readonly Rect s_Screen = new(Vector2.Zero, Screen.Size);

    /// <summary>
    /// The field that SDL was last told about, or null while text input is off.
    /// </summary>
    private Node? m_TextField;

    public void Deliver(in SDL_Event message)
    {
        switch (message.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                OnButton(message.button);
                break;
            // Without the left button held there is no touch to move, so plain hovering is
            // dropped.
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when (message.motion.state & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) != 0:
                world.Input.Move(window.ToScreen(message.motion.x, message.motion.y));
                break;
            // Purely horizontal scrolling has a y of 0 and is ignored.
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when message.wheel.y != 0:
                world.Input.Wheel(window.ToScreen(message.wheel.mouse_x, message.wheel.mouse_y), message.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                world.Input.Type(message.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                world.Input.Compose(message.edit.GetText() ?? "");
                break;
            // Characters arrive as text events, so key presses matter only for editing and
            // pasting, and only while a field wants text.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when world.Input.WantsText:
                OnKey(message.key);
                break;
        }
    }

    /// <summary>Switches text input on while a field has the keyboard, and tells an input method where that field is.</summary>
    public void FollowTextField()
    {
        var selected = world.Input.WantsText ? world.Input.Selected : null;
        // Restarting text input at each frame would disturb a composition in progress, so SDL is
        // called only when the selection changes.
        if (selected == m_TextField)
        {
            return;
        }

        m_TextField = selected;
        // Also stops when the selection goes straight from one field to another, so that input
        // starts again with the new field's area.
        SDL_StopTextInput(window.Handle);
        if (selected is not null)
        {
            var area = AreaOf(selected);
            SDL_SetTextInputArea(window.Handle, &area, cursor: 0);
            SDL_StartTextInput(window.Handle);
        }
    }

    private static bool IsPaste(in SDL_KeyboardEvent press) => press.key switch
    {
        // AltGr, which types characters, is reported as Ctrl and Alt on some systems.
        SDL_Keycode.SDLK_V => (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0
            && (press.mod & SDL_Keymod.SDL_KMOD_ALT) == 0,
        SDL_Keycode.SDLK_INSERT => (press.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0,
        _ => press.key == SDL_Keycode.SDLK_PASTE,
    };

    /// <summary>
    /// Null means that the key edits nothing; a letter, for instance, reaches the field through its
    /// text event instead.
    /// </summary>
    private static EditKey? EditKeyOf(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_BACKSPACE => EditKey.Backspace,
        SDL_Keycode.SDLK_DELETE => EditKey.Delete,
        SDL_Keycode.SDLK_LEFT => EditKey.Left,
        SDL_Keycode.SDLK_RIGHT => EditKey.Right,
        SDL_Keycode.SDLK_HOME => EditKey.Home,
        SDL_Keycode.SDLK_END => EditKey.End,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => EditKey.Enter,
        SDL_Keycode.SDLK_ESCAPE => EditKey.Escape,
        _ => null,
    };

    private void OnButton(in SDL_MouseButtonEvent button)
    {
        if (button.Button != SDLButton.SDL_BUTTON_LEFT)
        {
            return;
        }

        var point = window.ToScreen(button.x, button.y);
        if (!button.down)
        {
            // A release counts wherever it happens, even over the bars, or a drag that ends there
            // would leave the touch held down.
            world.Input.Release(point);
        }
        else if (s_Screen.Contains(point))
        {
            // What lies beside the screen is hidden by the window's bars, and must not be pressed through them.
            world.Input.Press(point);
        }
    }

    private void OnKey(in SDL_KeyboardEvent press)
    {
        if (IsPaste(press))
        {
            world.Input.Type(SDL_GetClipboardText() ?? "");
        }
        else if (EditKeyOf(press.key) is { } key)
        {
            world.Input.Key(key);
        }
    }

    /// <summary>
    /// Gives the node's rectangle in window coordinates, which SDL expects, not in pixels: at a
    /// density of 2, a corner at pixel 401 becomes 200.5 and is cut to 200. The size is the
    /// difference of the two converted corners.
    /// </summary>
    private SDL_Rect AreaOf(Node node)
    {
        using var scope = world.Enter();
        var topLeft = window.FromScreen(Camera.ToScreen(node.ToWorld(node.Bounds.PointAt(Anchors.TopLeft))));
        var size = window.FromScreen(Camera.ToScreen(node.ToWorld(node.Bounds.PointAt(Anchors.BottomRight)))) - topLeft;
        return new SDL_Rect { x = (int)topLeft.X, y = (int)topLeft.Y, w = (int)size.X, h = (int)size.Y };
    }
}
