/*
 * Drains SDL's event queue and turns it into engine state: window events set the app's focus,
 * suspension and quitting, while key, mouse and touch events go to the input feed. Pump is the one
 * entry point. It first applies the pointer and screen saver wishes, then offers each event to the
 * window handler, the input handler and the pads, which pick by type what concerns them. Last it
 * reads the window's size and scale. Positions reach the feed in pixels with Y pointing up, so
 * each handler flips SDL's downward Y.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Brightmoor.Engine;

/// <summary>Passes what happened to the window on to the engine, and the game's wishes on to the window.</summary>
internal sealed unsafe class SdlEvents
{
    private readonly SDL_Window* window;
    private readonly AppState app = EngineService.Of<AppState>();
    private readonly InputFeed feed = EngineService.Of<InputState>().Feed;
    private readonly SdlPads pads;
    /// <summary>
    /// The mode last sent to the window. GrantWishes compares it with the wish so that SDL is
    /// called only on a change, and HandleMotion reads it to see whether the pointer has a place.
    /// </summary>
    private bool isPointerCaptured;

    public SdlEvents(SDL_Window* window)
    {
        this.window = window;
        pads = new SdlPads(feed);
        // A failure is only logged, so keyboard, mouse and touch go on without pads.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
        {
            Log.Warning($"Pads can't be used: {SDL_GetError()}");
        }
    }

    public void Pump()
    {
        GrantWishes();
        SDL_Event happening;
        while (SDL_PollEvent(&happening))
        {
            HandleWindow(happening);
            HandleInput(happening);
            pads.Handle(happening);
        }

        // Asked for on each call, so a resize needs no case in HandleWindow.
        int width;
        int height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        app.ScreenScale = SDL_GetWindowDisplayScale(window);
        app.SetScreenSize(new Int2(width, height));
    }

    private void GrantWishes()
    {
        if (isPointerCaptured != Input.IsPointerCaptured)
        {
            isPointerCaptured = Input.IsPointerCaptured;
            SDL_SetWindowRelativeMouseMode(window, isPointerCaptured);
        }

        // The two flags are opposites, so being equal means they disagree: with both true, the
        // screen should stay awake but the saver is still on, and it is switched off.
        if (app.KeepsScreenAwake == SDL_ScreenSaverEnabled())
        {
            _ = app.KeepsScreenAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }
    }

    private void HandleWindow(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EVENT_QUIT:
                App.Quit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                app.SetFocus(happening.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                app.SetSuspended(happening.Type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
        }
    }

    private void HandleInput(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            // The guard covers both types. Without it, a held key would send its strength again at
            // each repeat.
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when !happening.key.repeat:
                HandleKey(happening.key);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                HandleMotion(happening.motion);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                feed.SetStrength(SdlKeys.From(happening.button.Button), happening.button.down ? 1f : 0f);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                feed.Scroll(new Vector2(happening.wheel.x, happening.wheel.y));
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                HandleFinger(
                    happening.tfinger,
                    isDown: happening.Type is SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION
                );
                break;
        }
    }

    private void HandleKey(in SDL_KeyboardEvent stroke)
    {
        var key = SdlKeys.From(stroke.scancode);
        // Only the press with Alt is kept from the feed. The release of Enter takes the other
        // branch and sets a strength of 0.
        if (key == Key.Enter && stroke.down && (stroke.mod & SDL_Keymod.SDL_KMOD_ALT) != 0)
        {
            SDL_SetWindowFullscreen(window, !SDL_GetWindowFlags(window).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));
        }
        else
        {
            feed.SetStrength(key, stroke.down ? 1f : 0f);
        }
    }

    private void HandleMotion(in SDL_MouseMotionEvent motion)
    {
        feed.MoveMouse(new Vector2(motion.xrel, -motion.yrel));
        if (!isPointerCaptured)
        {
            // SDL gives window units, which the density turns into pixels before the flip. With a
            // density of 2 and a screen 1440 high, a Y of 100 becomes 200 and then 1240.
            var fromTopLeft = new Vector2(motion.x, motion.y) * SDL_GetWindowPixelDensity(window);
            feed.PlacePointer(fromTopLeft with { Y = app.ScreenSize.Y - fromTopLeft.Y });
        }
    }

    private void HandleFinger(in SDL_TouchFingerEvent finger, bool isDown)
    {
        // A laptop's touch pad reports fingers too, but they are no places on the screen.
        if (SDL_GetTouchDeviceType(finger.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
        {
            // Finger positions run from 0 to 1, so they are flipped before scaling: (0.25, 0.25)
            // on 1920 by 1080 lands at (480, 810).
            feed.SetTouch((long)finger.fingerID, new Vector2(finger.x, 1f - finger.y) * app.ScreenSize, isDown);
        }
    }
}
