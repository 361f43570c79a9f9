/*
 * Translates SDL events into calls on the stage's input. TakeEvents passes each event to Handle,
 * which moves the pointer through Point and sends keys through TakeKey. Some events only set
 * fields that the frame loop reads: closing ends Run, and exposed makes Draw repaint a stage that
 * has not changed. The composing flag, which SetTextInput also clears, decides whether key strokes
 * reach the game.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Tunebrix.Desktop;

public sealed partial class GameWindow
{
    /// <summary>While an input method composes, its keys are not the game's.</summary>
    bool composing;

    /// <summary>Raised with the path of a file that was dropped on the window.</summary>
    public event Action<string>? FileDropped;

    void Handle(SDL_Event happening, Stage stage)
    {
        var input = stage.Input;
        switch (happening.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                // Nothing is torn down here; the loops in Run and TakeEvents see the flag and
                // stop.
                closing = true;
                break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_RESTORED:
                exposed = true;
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.LeavePointer();
                break;
            case SDL_EVENT_MOUSE_MOTION:
                Point(input, happening.motion.x, happening.motion.y);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // Press takes no position, so the pointer is first brought to where the click
                // happened.
                Point(input, happening.button.x, happening.button.y);
                input.Press();
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.Release();
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Point(input, happening.wheel.mouse_x, happening.wheel.mouse_y);
                input.Wheel(new Vector2(happening.wheel.x, happening.wheel.y));
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                TakeKey(input, happening.key);
                break;
            case SDL_EVENT_TEXT_EDITING:
                var composition = happening.edit.GetText() ?? "";
                // An empty composition means that the input method has finished or given up, and
                // the keys belong to the game again.
                composing = composition.Length > 0;
                input.Compose(composition);
                break;
            case SDL_EVENT_TEXT_INPUT when happening.text.GetText() is { } text:
                // Committed text ends the composition even if no empty editing event comes.
                composing = false;
                input.Type(text);
                break;
            case SDL_EVENT_DROP_FILE when happening.drop.GetData() is { } path:
                stage.Guard(() => FileDropped?.Invoke(path));
                break;
        }
    }

    /// <summary>
    /// SDL reports window coordinates, while the input works in canvas units.
    /// </summary>
    void Point(Input input, float x, float y) => input.MovePointer(Viewport.ToCanvas(new Vector2(x, y)));

    void TakeKey(Input input, SDL_KeyboardEvent stroke)
    {
        // Set before the early return, so that releasing Shift, or a stroke during composition,
        // still updates the modifiers.
        input.Modifiers = ModifiersOf(stroke.mod);
        // Releases, strokes during composition and keys without a mapping go no further.
        if (!stroke.down || composing || KeyOf(stroke.key) is not { } key)
            return;

        // Held a moment too long, these would go back through every screen, or send a form twice.
        if (!stroke.repeat || key is not (Key.Escape or Key.Enter or Key.Space))
            input.KeyDown(key, input.Modifiers);
    }

    static Modifiers ModifiersOf(SDL_Keymod held)
    {
        // Each of these masks covers the left and the right key, so a nonzero overlap means that
        // either is held.
        var command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        // Windows reports AltGr, which types letters, as Control with Alt.
        var isShortcut = (held & command) != 0 && (held & SDL_Keymod.SDL_KMOD_ALT) == 0;
        // Command on macOS is thus passed on as Control. Control with Shift gives both flags, and
        // Control with Alt gives none.
        return ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? Modifiers.Shift : 0) | (isShortcut ? Modifiers.Control : 0);
    }

    /// <summary>
    /// Letters are mapped by their distance from A: SDLK_C is 2 past SDLK_A and becomes Key.A + 2,
    /// which relies on Key listing its letters in alphabetical order. Digits and punctuation give
    /// null; as typed text they arrive through the text input event.
    /// </summary>
    static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDLK_ESCAPE => Key.Escape,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_TAB => Key.Tab,
        SDLK_SPACE => Key.Space,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_PAGEUP => Key.PageUp,
        SDLK_PAGEDOWN => Key.PageDown,
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
        _ => null,
    };
}
