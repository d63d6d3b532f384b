/*
 * Keeps the switches that turn the player's actions off, one for all of them and others for single
 * actions, and tells listeners when one flips. Every setter goes through Switch, which stores the
 * value, recentres the on-screen stick for some switches, and then raises the event. The action
 * properties check the switches whenever they are read, so a change counts from the next read.
 */
using Devices = Brightmoor.Engine.Input;

namespace Brightmoor.Game;

public sealed partial class InputManager
{
    /// <summary>Raised when an action is switched on or off.</summary>
    public event Action? OnInputAvailabilityChanged;

    public bool DisableInputs
    {
        get;
        set
        {
            // Only a change to disabled clears the attack hold. A button still held when inputs
            // return therefore counts from zero, and reports HoldStarted again once past 0.3
            // seconds.
            if (value && !field)
            {
                ForgetHold();
            }

            Switch(ref field, value, releasesSticks: true);
        }
    }

    public bool DisableLStick
    {
        get;
        set => Switch(ref field, value, releasesSticks: true);
    }

    public bool DisableTurbo
    {
        get;
        set => Switch(ref field, value, releasesSticks: true);
    }

    public bool DisableBoost
    {
        get;
        set => Switch(ref field, value, releasesSticks: true);
    }

    public bool DisableLift
    {
        get;
        set => Switch(ref field, value, releasesSticks: false);
    }

    public bool DisableLaser
    {
        get;
        set => Switch(ref field, value, releasesSticks: false);
    }

    /// <summary>Switches the hero's quick menu off.</summary>
    public bool DisableVesk
    {
        get;
        set => Switch(ref field, value, releasesSticks: false);
    }

    /// <summary>
    /// Leaves out menus and pauses, which silence LStick too, so true here doesn't promise a
    /// reading in this frame.
    /// </summary>
    public bool LStickAvailable => !DisableInputs && !DisableLStick;

    public bool TurboAvailable => !DisableInputs && !DisableTurbo;

    public bool BoostAvailable => !DisableInputs && !DisableBoost;

    public bool LiftAvailable => !DisableInputs && !DisableLift;

    public bool LaserAvailable => !DisableInputs && !DisableLaser;

    public bool VeskAvailable => !DisableInputs && !DisableVesk;

    /// <summary>Lets go of the on-screen stick, wherever it was locked.</summary>
    public static void ForceUnlockInputs()
    {
        Devices.SetScreenAxis("Horizontal", 0f);
        Devices.SetScreenAxis("Vertical", 0f);
    }

    /// <summary>Switches every single action back on, and leaves <see cref="DisableInputs"/> as it is.</summary>
    public void EnableAllInputs()
    {
        DisableBoost = false;
        DisableTurbo = false;
        DisableVesk = false;
        DisableLaser = false;
        DisableLift = false;
        DisableLStick = false;
    }

    public void RaiseAvailabilityChanged() => OnInputAvailabilityChanged?.Invoke();

    private void Switch(ref bool isDisabled, bool value, bool releasesSticks)
    {
        // Setting the same value again neither recentres the stick nor raises the event.
        if (isDisabled == value)
        {
            return;
        }

        isDisabled = value;
        if (isDisabled && releasesSticks)
        {
            ForceUnlockInputs();
        }

        // Comes after the field is stored, so that listeners read the new state.
        RaiseAvailabilityChanged();
    }
}
