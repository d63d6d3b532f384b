/*
 * Lets game code add shakes, pulses and blurs to the camera without holding the rig. The static
 * methods pass their arguments on to the modifier that does the work, found anew through Instance
 * on each call. One-off shakes are skipped where there is no camera shake, and blurs where the
 * effect is missing; the other modifiers need the rig to be there. AddShockWave builds on these
 * methods to join a ring with a flash and a blur.
 */
using PulseEvent = Brightmoor.Game.ValuePulseModifier.PulseEvent;

namespace Brightmoor.Game;

public sealed partial class GameManager
{
    private const string ShockWavePulse = "Shock Wave";

    /// <summary>The seconds that a shock wave's pulses last at a speed of 1.</summary>
    private const float ShockWaveFlashSeconds = 0.75f;
    private const float ShockWaveBlurSeconds = 1f;

    /// <summary>
    /// Not tested for null, so what uses it needs Instance and its camera controller. Shake makes
    /// that test itself.
    /// </summary>
    private static CamControl Rig => Instance.CameraController;

    private static ValuePulseModifier? Blur => Rig.BlurEffects.OrNull()?.Modifier;

    /// <summary>
    /// Hangs on the hero's visuals and not on the rig, so it can be missing while the other blur is
    /// there.
    /// </summary>
    private static ValuePulseModifier? RadialBlur => Instance.VeskVisuals.OrNull()?.RadialBlueModifier;

    /// <summary>The camera's shake, or none where no hero's camera is, as in a menu or a bare scene.</summary>
    private static ShakeTransform? Shake =>
        IsInitiated ? Instance.CameraController.OrNull()?.CameraShake.OrNull() : null;

    /// <summary>
    /// Gives null when there is no shake to add to, so a caller that keeps the event must test it.
    /// The forms that take a name or a category end here too.
    /// </summary>
    public static ShakeTransform.ShakeEvent? CameraShake(ShakeTransformEventData? data) =>
        Shake.OrNull()?.AddShakeEvent(data);

    /// <summary>A shake that weakens with the camera's distance from the position.</summary>
    public static ShakeTransform.ShakeEvent? CameraShake(
        ShakeTransformEventData? data,
        Vector3 position,
        float radius
    ) => Shake.OrNull()?.AddShakeEvent(data, position, radius);

    public static ShakeTransform.ShakeEvent? CameraShake(string name) => CameraShake(ShakeEventHolder.GetEvent(name));

    public static ShakeTransform.ShakeEvent? CameraShake(string category, string container, int index = 0) =>
        CameraShake(ShakeExtensions.GetShake(category, container, index));

    /// <summary>
    /// Promises a loop to the caller and so can't be skipped like a one-off shake: call it only
    /// where the rig and its CameraShake exist.
    /// </summary>
    public static ShakeTransform.ShakeLoop CameraShakeLoop(ShakeTransformLoopData data) =>
        Rig.CameraShake.AddShakeLoop(data);

    public static void FOVModifier(float amplitude, float duration, string name) =>
        Rig.fovModifier.AddEvent(amplitude, duration, name);

    /// <summary>
    /// The forms that take only a name return the pulse for the caller to hold on to; those with an
    /// amplitude and a duration return nothing.
    /// </summary>
    public static PulseEvent CamDistanceModifier(string name) => Rig.distanceModifier.AddEvent(name);

    public static void VignetteModifier(float amplitude, float duration, string name) =>
        Rig.vignetteModifier.AddEvent(amplitude, duration, name);

    public static void VignetteModifier(float amplitude, float duration, Curve curve, string name) =>
        Rig.vignetteModifier.AddEvent(amplitude, duration, curve, name);

    public static PulseEvent VignetteModifier(string name) => Rig.vignetteModifier.AddEvent(name);

    public static void BrightnessModifier(float amplitude, float duration, string name) =>
        Rig.brightnessModifier.AddEvent(amplitude, duration, name);

    public static void BrightnessModifier(float amplitude, float duration, Curve curve, string name) =>
        Rig.brightnessModifier.AddEvent(amplitude, duration, curve, name);

    public static PulseEvent BrightnessModifier(string name) => Rig.brightnessModifier.AddEvent(name);

    public static void BlurModifier(float amplitude, float duration, string name) =>
        Blur?.AddEvent(amplitude, duration, name);

    public static void BlurModifier(float amplitude, float duration, Curve curve, string name) =>
        Blur?.AddEvent(amplitude, duration, curve, name);

    /// <summary>Null when the camera has no blur.</summary>
    public static PulseEvent? BlurModifier(string name) => Blur?.AddEvent(name);

    public static void RadialBlurModifier(float weight, float duration, string name) =>
        RadialBlur?.AddEvent(weight, duration, name);

    public static void RadialBlurModifier(float weight, float duration, Curve curve, string name) =>
        RadialBlur?.AddEvent(weight, duration, curve, name);

    /// <summary>
    /// The flag is the reverse of the argument: SetBlur(true) sets FadeBlur to false.
    /// </summary>
    public static void SetBlur(bool on) => Rig.BlurEffects.OrNull()?.FadeBlur = !on;

    /// <inheritdoc cref="AddShockWave"/>
    public static void ShockWave(Vector3 position, float speed, bool onlyWave = false) =>
        Instance.AddShockWave(position, speed, onlyWave);

    /// <summary>Sends a ring across the screen, with a flash and a blur unless only the wave is wanted.</summary>
    public void AddShockWave(Vector3 position, float speed, bool onlyWave = false)
    {
        // The strengths of the flash and the blur are read from the manager, so without it they
        // are left out as well.
        if (shockwaveManager == null)
        {
            return;
        }

        shockwaveManager.SpawnShockwave(position, speed);
        // A strength of 0 switches the flash off. A faster wave has a shorter flash: at a speed of
        // 5 it lasts 0.75 / 5 = 0.15 seconds. The speed must be above 0, as it is divided by.
        if (!onlyWave && shockwaveManager.AdditiveBrightness > 0f)
        {
            BrightnessModifier(shockwaveManager.AdditiveBrightness, ShockWaveFlashSeconds / speed, ShockWavePulse);
        }

        if (!onlyWave && shockwaveManager.AdditiveBlur > 0f)
        {
            // At a speed of 5 the blur lasts 1 / 5 = 0.2 seconds, a little longer than the flash.
            BlurModifier(
                shockwaveManager.AdditiveBlur,
                ShockWaveBlurSeconds / speed,
                VeskConstants.SmoothUCurve,
                ShockWavePulse
            );
        }
    }
}
