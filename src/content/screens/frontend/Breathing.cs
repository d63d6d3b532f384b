namespace Brightmoor.Content;

/// <summary>Fades a group gently up and down on real time, to invite a key press.</summary>
internal sealed class Breathing : Component
{
    private const float SecondsPerBreath = 2.4f;
    private const float Faintest = 0.72f;

    private CanvasGroup group = null!;

    protected override void OnCreate() => group = Owner.Require<CanvasGroup>();

    protected override void OnFrame()
    {
        var wave = 0.5f + 0.5f * MathF.Cos(Clock.UnscaledNow / SecondsPerBreath * MathF.Tau);
        group.Alpha = Maths.Lerp(Faintest, 1f, wave);
    }
}
