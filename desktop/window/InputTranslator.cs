/*
 * Turns SDL events into calls on the engine's input. Translate is handed one event at a time and
 * picks the call by type. Window coordinates and finger fractions both end up in FromFractions, so
 * mouse and touch share one canvas space with its origin at the bottom left. The list of fingers
 * is the only state kept between events, and it ties each finger to one pointer number from touch
 * to lift.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Scancode;

namespace Kestrel.Desktop;

/// <summary>Reports the window's mouse, finger and key events to the engine, in canvas units.</summary>
internal sealed class InputTranslator(GameWindow window, Input input)
{
    /// <summary>A finger's pointer is numbered by its place here, which the next finger takes over once it is lifted.</summary>
    private readonly List<(SDL_TouchID, SDL_FingerID)?> fingers = [];

    /// <summary>
    /// An event that matches no case is dropped, which includes mouse buttons other than the left
    /// and keys that KeyAt does not know.
    /// </summary>
    public void Translate(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                input.PointerMove(FromWindow(next.motion.x, next.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerDown(FromWindow(next.button.x, next.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerUp(FromWindow(next.button.x, next.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                // Both wheel axes are folded into one number: y = 1 with x = 0 gives 1, and x = 1
                // with y = 0 gives -1.
                input.Wheel(FromWindow(next.wheel.mouse_x, next.wheel.mouse_y), next.wheel.y - next.wheel.x);
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                TranslateFinger(next.tfinger);
                break;
            case SDL_EVENT_KEY_DOWN when KeyAt(next.key.scancode) is { } key:
                input.KeyDown(key);
                break;
            case SDL_EVENT_KEY_UP when KeyAt(next.key.scancode) is { } key:
                input.KeyUp(key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.Type(next.text.GetText() ?? "");
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_HIDDEN:
                // With the places forgotten, a later motion or lift of a finger that was down
                // finds no place and is ignored until that finger touches anew.
                fingers.Clear();
                input.LoseFocus();
                break;
        }
    }

    /// <summary>
    /// Goes by the key's position on the keyboard, not the letter printed on it, so W, A, S and D
    /// keep their shape on every layout. Command stands in for Control on macOS, where the Ctrl
    /// keys give null.
    /// </summary>
    private static Key? KeyAt(SDL_Scancode position) => position switch
    {
        SDL_SCANCODE_W => Key.W,
        SDL_SCANCODE_A => Key.A,
        SDL_SCANCODE_S => Key.S,
        SDL_SCANCODE_D => Key.D,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_DELETE => Key.Delete,
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_HOME => Key.Home,
        SDL_SCANCODE_END => Key.End,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_SCANCODE_LSHIFT or SDL_SCANCODE_RSHIFT => Key.Shift,
        SDL_SCANCODE_LCTRL or SDL_SCANCODE_RCTRL when !OperatingSystem.IsMacOS() => Key.Control,
        SDL_SCANCODE_LGUI or SDL_SCANCODE_RGUI when OperatingSystem.IsMacOS() => Key.Control,
        _ => null,
    };

    /// <summary>Takes fractions of the window from its top left.</summary>
    private static Vector2 FromFractions(Vector2 point) => new Vector2(point.X, 1 - point.Y) * Screen.Size;

    /// <summary>
    /// Divides by points, not pixels, because the mouse is reported in points. In a window of 1280
    /// by 720, (320, 180) becomes (0.25, 0.25), then (0.25, 0.75) of the canvas once y is flipped.
    /// </summary>
    private Vector2 FromWindow(float x, float y) => FromFractions(new Vector2(x, y) / window.PointSize);

    private void TranslateFinger(in SDL_TouchFingerEvent finger)
    {
        // A touch pad reports its fingers too, but they are not on the screen.
        if (SDL3.SDL_GetTouchDeviceType(finger.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return;

        // SDL already reports fingers as fractions of the window, so there is no division by its
        // size.
        Vector2 position = FromFractions(new Vector2(finger.x, finger.y));
        int place = fingers.IndexOf((finger.touchID, finger.fingerID));
        if (finger.type == SDL_EVENT_FINGER_DOWN && place < 0)
        {
            // A free place is added only when none is left, so the search below must find one.
            // With places 0 and 2 taken, the new finger gets 1.
            if (!fingers.Contains(null))
                fingers.Add(null);
            place = fingers.IndexOf(null);
            fingers[place] = (finger.touchID, finger.fingerID);
            input.PointerDown(position, PointerOf(place));
        }
        else if (finger.type == SDL_EVENT_FINGER_MOTION && place >= 0)
        {
            input.PointerMove(position, PointerOf(place));
        }
        else if (place >= 0)
        {
            // The place is emptied, not removed, since removal would shift the later fingers and
            // change their pointer numbers in mid-touch. A cancelled touch ends here as a lifted
            // one does.
            fingers[place] = null;
            input.PointerUp(position, PointerOf(place));
        }
    }

    /// <summary>
    /// Starts one above the mouse's number, so place 0 never collides with it.
    /// </summary>
    private static int PointerOf(int place) => PointerData.Mouse + 1 + place;
}
