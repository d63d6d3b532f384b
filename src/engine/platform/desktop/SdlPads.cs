/*
 * Translates SDL's gamepad events into key strengths and stick tilts on the shared input feed. SDL
 * reports one axis at a time, so the last tilt of both sticks is kept here and each axis event
 * sends the whole stick again, less its dead zone. The pads share these two sticks and the same
 * keys; nothing is stored per pad.
 */
using SDL;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL3;

namespace Brightmoor.Engine;

/// <summary>Opens pads as they are plugged in, and feeds them all in as one.</summary>
internal sealed unsafe class SdlPads(InputFeed feed)
{
    /// <summary>The tilt below which a stick counts as resting.</summary>
    private const float DeadZone = 0.18f;

    /// <summary>
    /// The raw tilt with Y up, before the dead zone is taken off, so that the next event for the
    /// other axis can complete it.
    /// </summary>
    private Vector2 leftStick;
    private Vector2 rightStick;

    public void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                // SDL sends a pad's buttons and axes only once it is open.
                SDL_OpenGamepad(happening.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                SDL_CloseGamepad(SDL_GetGamepadFromID(happening.gdevice.which));
                ReleaseEverything();
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                feed.SetStrength(SdlKeys.From(happening.gbutton.Button), happening.gbutton.down ? 1f : 0f);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION:
                MoveAxis(happening.gaxis.Axis, happening.gaxis.value / (float)short.MaxValue);
                break;
        }
    }

    /// <summary>
    /// The dead zone is cut from the length, not from each axis, so the direction is kept and the
    /// strength starts from 0 at its edge: a length of 0.59 gives (0.59 - 0.18) / 0.82 = 0.5.
    /// </summary>
    private static Vector2 BeyondDeadZone(Vector2 tilt) =>
        tilt.Normalized * Maths.InverseLerp(DeadZone, 1f, tilt.Length());

    private void MoveAxis(SDL_GamepadAxis axis, float value)
    {
        switch (axis)
        {
            case SDL_GAMEPAD_AXIS_LEFTX or SDL_GAMEPAD_AXIS_LEFTY:
                leftStick =
                    axis == SDL_GAMEPAD_AXIS_LEFTX ? leftStick with { X = value } : leftStick with { Y = -value };
                feed.TiltLeftStick(BeyondDeadZone(leftStick));
                break;
            case SDL_GAMEPAD_AXIS_RIGHTX or SDL_GAMEPAD_AXIS_RIGHTY:
                rightStick =
                    axis == SDL_GAMEPAD_AXIS_RIGHTX ? rightStick with { X = value } : rightStick with { Y = -value };
                feed.TiltRightStick(BeyondDeadZone(rightStick));
                break;
            case SDL_GAMEPAD_AXIS_LEFT_TRIGGER:
                feed.SetStrength(Key.PadLeftTrigger, value);
                break;
            case SDL_GAMEPAD_AXIS_RIGHT_TRIGGER:
                feed.SetStrength(Key.PadRightTrigger, value);
                break;
        }
    }

    private void ReleaseEverything()
    {
        (leftStick, rightStick) = (Vector2.Zero, Vector2.Zero);
        // This relies on the order of the enum: a pad key declared outside this range would not be
        // released. The sticks are zeroed too, or the next event for one axis would bring back the
        // other's old tilt.
        for (var key = Key.PadSouth; key <= Key.PadRightStickRight; key++)
        {
            feed.Release(key);
        }
    }
}
