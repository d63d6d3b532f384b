using HALDENGameOptions;
using Devices = Brightmoor.Engine.Input;

namespace Brightmoor.Game;

/// <summary>The only place where gameplay reads the player's input. An action that is switched off reads as untouched.</summary>
public sealed partial class InputManager : Component
{
    public const float MIN_SENSITIVITY = 0.5f;
    public const float MAX_SENSITIVITY = 4f;

    /// <summary>The seconds after which a press counts as a hold.</summary>
    public const float HOLD_THRESHOLD = 0.3f;

    private static readonly Vector2 LookPerMouseUnit = new(5f, -5f);
    private static readonly Vector2 TouchPixelsPerLookUnit = new(3f, -3.5f);

    private static InputManager? current;

    /// <summary>Whether a pad's right stick adds to the look stick.</summary>
    public bool JoystickEnabled;

    private bool wasInMenu;

    public static InputManager Input => Existing.OrNull() ?? Create();

    public static InputManager? Existing => current.OrNull();

    public static float LookSensitivity
    {
        get => EngineService.Of<Sensitivity>().Value;
        set => EngineService.Of<Sensitivity>().Value = value;
    }

    /// <summary>Whether a pause or an open menu has the player's keys and pointer.</summary>
    public static bool IsInMenu => KALOTimeManager.isTimeFrozen || Focus.TopPanel != null;

    public float HoldAttackTimer { get; private set; }

    public bool AttackHoldOnce { get; private set; }

    public Vector2 LStick =>
        IsListening && !DisableLStick ? new(Devices.Axis("Horizontal"), Devices.Axis("Vertical")) : Vector2.Zero;

    /// <summary>How far the view is to turn in this frame.</summary>
    public Vector2 RStick => IsListening ? ((TouchLook() ?? MouseLook()) + PadLook()) * LookSensitivity : Vector2.Zero;

    public bool Laser => IsListening && !DisableLaser && Devices.IsHeld("Laser");

    public bool Lift => IsListening && !DisableLift && Devices.WasPressed("Lift");

    public bool Interaction => IsListening && Devices.WasPressed("Interaction");

    public bool Hover => IsListening && Devices.WasPressed("Hover");

    public bool Boost => IsListening && !DisableBoost && Devices.IsHeld("Boost");

    public bool Turbo => IsListening && !DisableTurbo && Devices.IsHeld("Turbo");

    public bool VeskMenu => VeskAvailable && Devices.WasPressed("VeskMenu");

    /// <summary>An <see cref="AttackCode"/>. Read it once in a frame, since every read advances the hold.</summary>
    public int Attack => IsListening ? ReadAttack() : AttackCode.None;

    /// <summary>The press that closes a menu must not reach the hero too, so the frame after one is deaf as well.</summary>
    private bool IsListening => !DisableInputs && !IsInMenu && !wasInMenu;

    /// <summary>How far two fingers, or the mouse with its right or middle button, moved in this frame, in inches.</summary>
    public Vector3 GetPanAmount()
    {
        if (DisableInputs)
        {
            return Vector3.Zero;
        }

        var isDragging = Devices.IsHeld(Key.MouseRight) || Devices.IsHeld(Key.MouseMiddle);
        var pixels =
            Devices.Touches is [var first, var second] ? (first.Delta + second.Delta) / 2f
            : isDragging ? Devices.PointerDelta
            : Vector2.Zero;
        return new Vector3(pixels / Display.DotsPerInch, 0f);
    }

    /// <summary>How far two fingers spread in this frame, in inches; or else the wheel's notches.</summary>
    public float GetZoomAmount()
    {
        if (DisableInputs)
        {
            return 0f;
        }

        if (Devices.Touches is not [var first, var second])
        {
            return Devices.Wheel.Y;
        }

        var before = Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);
        return (Vector2.Distance(first.Position, second.Position) - before) / Display.DotsPerInch;
    }

    protected override void OnLateFrame() => wasInMenu = IsInMenu;

    private static InputManager Create()
    {
        var host = new SceneObject(nameof(InputManager));
        host.KeepAcrossScenes();
        return current = host.Add(new InputManager { JoystickEnabled = true });
    }

    /// <summary>The last finger on the right half of the screen steers.</summary>
    private static Vector2? TouchLook()
    {
        Vector2? look = null;
        foreach (var touch in Devices.Touches)
        {
            if (touch.Position.X > Display.Width / 2)
            {
                look = touch.Delta / TouchPixelsPerLookUnit;
            }
        }

        return look;
    }

    private static Vector2 MouseLook() =>
        Devices.IsPointerCaptured
            ? new Vector2(Devices.Axis("Mouse X"), Devices.Axis("Mouse Y")) * LookPerMouseUnit
            : Vector2.Zero;

    private Vector2 PadLook() => JoystickEnabled ? new(Devices.Axis("Joy X"), -Devices.Axis("Joy Y")) : Vector2.Zero;

    private int ReadAttack()
    {
        if (Devices.WasPressed("Attack"))
        {
            ForgetHold();
            return AttackCode.Pressed;
        }

        if (Devices.WasReleased("Attack"))
        {
            return HoldAttackTimer > HOLD_THRESHOLD ? AttackCode.HoldReleased : AttackCode.Tapped;
        }

        return Devices.IsHeld("Attack") ? AdvanceHold() : AttackCode.None;
    }

    private int AdvanceHold()
    {
        HoldAttackTimer += Clock.Delta;
        if (HoldAttackTimer <= HOLD_THRESHOLD)
        {
            return AttackCode.None;
        }

        var code = AttackHoldOnce ? AttackCode.Holding : AttackCode.HoldStarted;
        AttackHoldOnce = true;
        return code;
    }

    private void ForgetHold() => (HoldAttackTimer, AttackHoldOnce) = (0f, false);

    private sealed class Sensitivity : EngineService
    {
        public Sensitivity() => Value = GO_ControlSettings.Get_SensitivityValue();

        public float Value
        {
            get;
            set => field = Math.Clamp(value, MIN_SENSITIVITY, MAX_SENSITIVITY);
        }
    }
}
