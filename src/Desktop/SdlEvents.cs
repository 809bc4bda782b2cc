/*
 * Translates SDL's event queue into calls on the stage's pointers, keyboard, pause state and
 * renderer. The frame loop calls the public Deliver once per frame; it empties the queue and
 * passes each event to the private one, which picks the call by type and ignores types without a
 * case. Pointer positions reach the stage in window pixels, whatever unit SDL gives them in, so
 * the window's measurements must be current.
 */
using Plumfeld.Engine;
using Plumfeld.Engine.Input;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Plumfeld.Desktop;

/// <summary>Tells a stage what the user and the system did.</summary>
internal sealed unsafe class SdlEvents(Stage stage, SdlWindow window)
{
    // The mouse is one more finger, with an id that no real one has.
    private const long Mouse = long.MinValue;

    private static readonly Dictionary<SDL_Keycode, EditKey> EditKeys = new()
    {
        [SDL_Keycode.SDLK_BACKSPACE] = EditKey.Backspace,
        [SDL_Keycode.SDLK_DELETE] = EditKey.Delete,
        [SDL_Keycode.SDLK_LEFT] = EditKey.Left,
        [SDL_Keycode.SDLK_RIGHT] = EditKey.Right,
        [SDL_Keycode.SDLK_HOME] = EditKey.Home,
        [SDL_Keycode.SDLK_END] = EditKey.End,
        [SDL_Keycode.SDLK_RETURN] = EditKey.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = EditKey.Enter,
    };

    private Vector2 Pixels => new(window.Size.Width, window.Size.Height);

    /// <summary>Whether the last <see cref="Deliver()"/> found any event.</summary>
    public bool HasHeardAny { get; private set; }

    /// <summary>Hands on all waiting events, and answers false once the window is closed.</summary>
    public bool Deliver()
    {
        HasHeardAny = false;
        for (SDL_Event next; SDL_PollEvent(&next);)
        {
            HasHeardAny = true;
            // The stage may refuse to close. The quit event then goes on to the private Deliver,
            // which has no case for it, and the app keeps running.
            if (next.Type == SDL_EVENT_QUIT && stage.RequestClose())
            {
                return false;
            }

            Deliver(next);
        }

        return true;
    }

    private void Deliver(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP
                when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                var phase = e.button.down ? TouchPhase.Began : TouchPhase.Ended;
                stage.Pointers.Report(Mouse, phase, At(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_RIGHT:
                stage.Pointers.ReportSecondaryClick(At(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                stage.Pointers.ReportHover(At(e.motion.x, e.motion.y));
                // A move counts as a touch only while the left button is held, whereas hovering is
                // reported either way.
                if ((e.motion.state & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) != 0)
                {
                    stage.Pointers.Report(Mouse, TouchPhase.Moved, At(e.motion.x, e.motion.y));
                }

                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                stage.Pointers.ReportHover(null);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                stage.Pointers.ReportWheel(At(e.wheel.mouse_x, e.wheel.mouse_y), new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                // SDL gives finger positions as fractions of the window, so 0.5 in a window 1920
                // pixels wide is pixel 960. Mouse positions come in points and need At instead.
                var pixel = new Vector2(e.tfinger.x, e.tfinger.y) * Pixels;
                stage.Pointers.Report((long)e.tfinger.fingerID, PhaseOf(e.Type), pixel);
                break;
            case SDL_EVENT_TEXT_INPUT:
                stage.Keyboard.ReportText(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_KEY_DOWN:
                Press(e.key);
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_HIDDEN:
                stage.SetPaused(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED or SDL_EVENT_WINDOW_FOCUS_GAINED
                or SDL_EVENT_WINDOW_SHOWN:
                stage.SetPaused(false);
                break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_RESIZED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                // Measured first, so that the redraw and later positions use the window's new
                // size.
                window.Measure();
                stage.Renderer.InvalidateDisplay();
                break;
        }
    }

    private void Press(SDL_KeyboardEvent key)
    {
        // The repeat check covers both keys, so holding F11 does not flicker between the modes.
        if (key.key is SDL_Keycode.SDLK_F11 or SDL_Keycode.SDLK_ESCAPE && !key.repeat)
        {
            // F11 toggles, while Escape gives false whatever the state, so it only ever leaves
            // full screen.
            window.IsFullScreen = key.key == SDL_Keycode.SDLK_F11 && !window.IsFullScreen;
        }
        else if ((key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0
            && key.key is >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z && !key.repeat)
        {
            // The codes of the letter keys are their lower-case characters, so Ctrl+C is reported
            // as 'c', with or without Shift.
            stage.Keyboard.ReportCommand((char)key.key);
        }
        else if (EditKeys.TryGetValue(key.key, out var edit))
        {
            // Repeats are let through here, so a held Backspace keeps deleting.
            stage.Keyboard.ReportKey(edit);
        }
    }

    /// <summary>
    /// Turns points into pixels, which differ on a scaled display: with 1920 pixels over 960
    /// points, x 100 becomes 200.
    /// </summary>
    private Vector2 At(float x, float y) => new Vector2(x, y) * Pixels / window.SizeInPoints;

    /// <summary>
    /// Called for the four finger events alone, so the last arm stands for a cancelled finger.
    /// </summary>
    private static TouchPhase PhaseOf(SDL_EventType type) => type switch
    {
        SDL_EVENT_FINGER_DOWN => TouchPhase.Began,
        SDL_EVENT_FINGER_MOTION => TouchPhase.Moved,
        SDL_EVENT_FINGER_UP => TouchPhase.Ended,
        _ => TouchPhase.Cancelled,
    };
}
