namespace Brightmoor.Game;

// TODO: the full-screen blur.
public sealed class MobileBlurEffects : Component
{
    public bool FadeBlur = true;

    public ValuePulseModifier Modifier { get; } = new();
}
