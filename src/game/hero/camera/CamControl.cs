namespace Brightmoor.Game;

// TODO: it follows nothing yet.
/// <summary>The orbit camera.</summary>
public sealed class CamControl : Component
{
    public CameraAnimationPlayer CamAnimPlayer { get; } = new();

    public void MakeCenter() { }

    public void SuddenCenter() { }

    public void SuddenSmooth(float value) { }

    public void AutoAim(Vector3 point) { }

    public ShakeTransform CameraShake => Find.First<ShakeTransform>()!;

    public FOVModifier fovModifier { get; } = new();

    public ValuePulseModifier vignetteModifier { get; } = new();

    public ValuePulseModifier brightnessModifier { get; } = new();

    public ValuePulseModifier distanceModifier { get; } = new();

    public MobileBlurEffects? BlurEffects => null;
}
