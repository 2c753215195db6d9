/*
 * Turns SDL's events into input for the world and into the host's own state. The play loop calls
 * TakeEvents before it steps the world, and Take sends each event on to the Input, to the focus
 * rule, or to the exposed and quitting flags that the loop reads afterwards. Pointer positions
 * pass through Point and key presses through KeyOf, so the game sees design coordinates and its
 * own keys.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Orvane.Desktop;

public sealed unsafe partial class WindowHost
{
    /// <summary>Sleeps until the next frame is due, then takes all that happened meanwhile.</summary>
    void TakeEvents(Input input, double secondsToSleep)
    {
        // The wait must not be negative, as it is cast to an unsigned count; 0.01 seconds becomes
        // 10,000,000 nanoseconds. Polling after the sleep lets the coming steps see the latest
        // input.
        SDL_DelayNS((ulong)(secondsToSleep * SDL_NS_PER_SECOND));
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
            Take(happened, input);
    }

    void Take(SDL_Event happened, Input input)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_QUIT:
                Quit();
                break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                exposed = true;
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_HIDDEN:
                focus.IsMinimised = true;
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED or SDL_EVENT_WINDOW_SHOWN:
                focus.IsMinimised = false;
                // Nothing is drawn while minimised, so the window needs a frame now even if the
                // world has not changed.
                exposed = true;
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                focus.PlayerReturned();
                break;
            case SDL_EVENT_MOUSE_MOTION:
                Point(input, happened.motion.x, happened.motion.y);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                focus.PlayerReturned();
                // The pointer moves first, so that the press lands where the click was and not at
                // the last motion.
                Point(input, happened.button.x, happened.button.y);
                input.PressPointer();
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Point(input, happened.button.x, happened.button.y);
                input.ReleasePointer();
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                // A wheel turned only sideways counts as vertical, with its sign reversed: x = 1
                // gives -1.
                input.TurnWheel(happened.wheel.y != 0 ? happened.wheel.y : -happened.wheel.x);
                break;
            // Must stand before the general key case. A held F11 fails the repeat test, gets null
            // from KeyOf and is dropped, so the window does not flicker between modes.
            case SDL_EVENT_KEY_DOWN when (uint)happened.key.key == SDLK_F11 && !happened.key.repeat:
                SDL_SetWindowFullscreen(surface.Window, !Is(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));
                break;
            case SDL_EVENT_KEY_DOWN when KeyOf(happened.key) is { } key:
                input.PressKey(key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.TypeText(happened.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                input.Compose(happened.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// Mouse events come in window units, hence Size and not PixelSize.
    /// </summary>
    void Point(Input input, float x, float y) => input.MovePointer(new Letterbox(ScreenSize, surface.Size).ToDesign(new Vector2(x, y)));

    /// <summary>
    /// Null means that the press is ignored here: Ctrl+A gives SelectAll, while a plain A gives
    /// null and its letter arrives as a text event.
    /// </summary>
    static Key? KeyOf(SDL_KeyboardEvent press)
    {
        var isShortcut = (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        return (uint)press.key switch
        {
            // Holding Esc must not back out of screen after screen.
            SDLK_ESCAPE when !press.repeat => Key.Back,
            SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_DELETE => Key.Delete,
            SDLK_LEFT => Key.Left,
            SDLK_RIGHT => Key.Right,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            SDLK_A when isShortcut => Key.SelectAll,
            SDLK_C when isShortcut => Key.Copy,
            SDLK_X when isShortcut => Key.Cut,
            SDLK_V when isShortcut => Key.Paste,
            _ => null,
        };
    }
}
