using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Kestrune.Desktop;

/// <summary>Hands the window's events to the world.</summary>
sealed unsafe class EventPump(World world, WindowDisplay display) : IDisposable
{
    const int LongestWaitInMilliseconds = 250;
    const double NanosecondsPerSecond = 1e9;

    const int SignalExitBase = 128, SignalInterrupt = 2, SignalTerminate = 15;

    readonly PosixSignalRegistration[] signals = [QuitOn(PosixSignal.SIGINT), QuitOn(PosixSignal.SIGTERM)];
    readonly TapCounter taps = new();

    InputState Input => world.Input;

    /// <summary>Must come before the window is made.</summary>
    public static void SetHints()
    {
        // The engine lets the first finger act as the mouse by itself.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0"u8);

        // The click that brings the window to the front counts too.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
    }

    public static void WaitForEvent() => SDL_WaitEventTimeout(null, LongestWaitInMilliseconds);

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next)) Take(next);
    }

    public void Dispose()
    {
        foreach (var signal in signals) signal.Dispose();
    }

    /// <summary>
    /// The first signal closes the program in good order, and ends it anyway if it has not closed within a second. A second
    /// signal ends it at once.
    /// </summary>
    static PosixSignalRegistration QuitOn(PosixSignal signal)
    {
        bool isFirst = true;
        return PosixSignalRegistration.Create(signal, context =>
        {
            var quit = new SDL_Event { type = (uint)SDL_EVENT_QUIT };
            context.Cancel = isFirst && SDL_PushEvent(&quit);
            if (context.Cancel) DesktopHost.EndUnlessClosed(ExitCodeOf(signal));
            isFirst = false;
        });
    }

    /// <summary>As a shell reports a program that a signal has ended.</summary>
    static int ExitCodeOf(PosixSignal signal) =>
        SignalExitBase + (signal == PosixSignal.SIGINT ? SignalInterrupt : SignalTerminate);

    void Take(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT: world.RequestExit(); break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP: TakeKey(e.key); break;
            case SDL_EVENT_MOUSE_MOTION: MovePointer(e.motion.x, e.motion.y); break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP: TakeButton(e.button); break;
            case SDL_EVENT_FINGER_DOWN: TakeFinger(e.tfinger, TouchPhase.Began); break;
            case SDL_EVENT_FINGER_MOTION: TakeFinger(e.tfinger, TouchPhase.Moved); break;
            case SDL_EVENT_FINGER_UP: TakeFinger(e.tfinger, TouchPhase.Ended); break;
            case SDL_EVENT_FINGER_CANCELED: TakeFinger(e.tfinger, TouchPhase.Canceled); break;
            case SDL_EVENT_WINDOW_FOCUS_LOST: Input.LoseFocus(); break;
            case SDL_EVENT_WINDOW_ENTER_FULLSCREEN: display.ReportFullScreen(true); break;
            case SDL_EVENT_WINDOW_LEAVE_FULLSCREEN: display.ReportFullScreen(false); break;
        }
    }

    // Scan codes are USB usage codes, as the engine's keys are.
    void TakeKey(in SDL_KeyboardEvent e)
    {
        if (e.repeat) return;
        if (e.down) Input.Press((Key)e.scancode);
        else Input.Release((Key)e.scancode);
    }

    void TakeButton(in SDL_MouseButtonEvent e)
    {
        MouseButton? known = e.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
            _ => null,
        };
        if (known is not { } button) return;

        MovePointer(e.x, e.y);
        if (e.down) Input.Press(button);
        else Input.Release(button);
    }

    void MovePointer(float x, float y) => Input.MovePointer(display.Space.PointToPixels(new(x, y)));

    void TakeFinger(in SDL_TouchFingerEvent e, TouchPhase phase)
    {
        var (space, ratio) = (display.Space, new Vector2(e.x, e.y));

        // A touch keeps the count with which it began.
        int tapCount = phase == TouchPhase.Began ? taps.Count(ratio * space.SizeInUnits, e.timestamp / NanosecondsPerSecond) : 1;
        Input.ReportTouch((int)e.fingerID, phase, space.RatioToPixels(ratio), tapCount);
    }
}
