/*
 * Drains SDL's queue and turns each event into calls on InputQueue, MainLoop or the window. Pump
 * polls until the queue is empty and Handle sorts the events by type; Wait only sleeps and leaves
 * the event queued, so a Pump must follow it. The mouse and touches share one set of finger ids,
 * and positions are turned into pixels counted from the bottom left before they are passed on.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Kavo.Desktop;

/// <summary>Passes the window's events on to the engine.</summary>
internal sealed unsafe class WindowEvents(GameWindow window)
{
    /// <summary>The engine's ids of the touches that are down. SDL's are 64 bits long, and its own for each screen.</summary>
    private readonly Dictionary<(SDL_TouchID, SDL_FingerID), int> touches = [];

    /// <summary>
    /// Counting starts from the mouse's id, so the first touch gets the next one and no touch is
    /// taken for the mouse.
    /// </summary>
    private int lastTouchId = Finger.MouseId;
    private bool focused = true;

    public void Pump()
    {
        // Set before polling, so a change of IsTyping made while these events are handled reaches
        // SDL at the next Pump.
        window.AcceptText(Keyboard.IsTyping);
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    /// <summary>Sleeps until there is an event, but no longer than the given time.</summary>
    public void Wait(int milliseconds) => SDL_WaitEventTimeout(null, milliseconds);

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                MainLoop.Quit();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.Measure();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                focused = e.Type == SDL_EVENT_WINDOW_FOCUS_GAINED;
                UpdateBackground();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                // A restored window may still lack focus, so both conditions are weighed again
                // instead of trusting the event alone.
                UpdateBackground();
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                HandleKey(e.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                InputQueue.Type(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_MOUSE_MOTION:
                MoveMouse(window.ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputQueue.PressFinger(Finger.MouseId, window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputQueue.LiftFinger(Finger.MouseId);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputQueue.TurnWheel(e.wheel.y);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                InputQueue.EndHover();
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                HandleTouch(e.tfinger);
                break;
        }
    }

    /// <summary>
    /// DesktopHost stops running frames in the background unless MainLoop.RunsInBackground is set.
    /// </summary>
    private void UpdateBackground() => MainLoop.SetBackground(!focused || window.IsMinimised);

    private static void HandleKey(in SDL_KeyboardEvent e)
    {
        Key key = KeyMap.KeyAt(e.scancode);
        if (key == Key.None)
            return;

        // A held key arrives as further down events marked as repeats, which are kept apart from
        // the first press.
        if (!e.down)
            InputQueue.ReleaseKey(key);
        else if (e.repeat)
            InputQueue.RepeatKey(key);
        else
            InputQueue.PressKey(key);
    }

    /// <summary>
    /// Both calls are made whether or not the left button is down, as no pressed state is kept
    /// here.
    /// </summary>
    private static void MoveMouse(Vector2 position)
    {
        InputQueue.Hover(position);
        InputQueue.MoveFinger(Finger.MouseId, position);
    }

    private void HandleTouch(in SDL_TouchFingerEvent e)
    {
        var touch = (e.touchID, e.fingerID);
        // SDL gives touches as fractions of the window from its top left. In a window of 1280 by
        // 720, a touch at (0.25, 0.25) becomes (320, 540).
        Vector2 position = new Vector2(e.x, 1 - e.y) * window.Size;
        if (e.type == SDL_EVENT_FINGER_DOWN)
        {
            // A touch pad reports fingers too, but it is already the mouse.
            if (SDL_GetTouchDeviceType(e.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
                InputQueue.PressFinger(touches[touch] = ++lastTouchId, position);
        }
        else if (e.type == SDL_EVENT_FINGER_MOTION)
        {
            // A finger that was not taken on at its press, such as one on a touch pad, has no
            // entry, so its moves and its end are ignored.
            if (touches.TryGetValue(touch, out int id))
                InputQueue.MoveFinger(id, position);
        }
        else if (touches.Remove(touch, out int id))
        {
            // The entry is already removed, so the same finger gets a new id when it next comes
            // down.
            if (e.type == SDL_EVENT_FINGER_UP)
                InputQueue.LiftFinger(id);
            else
                InputQueue.CancelFinger(id);
        }
    }
}
