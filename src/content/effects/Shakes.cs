/*
 * Defines the camera shakes as shared data and registers the jolts under "Foley" for selection by
 * key and index. Jolt makes shakes with a set length and Tremor makes ones without; the static
 * properties hold one instance of each, and the registry's lambdas return those same instances, so
 * changing one alters it wherever it is used. Jolt also serves other modules, such as the screen
 * hits.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>The hero's camera shakes. They turn the camera and never move it, since they come after the check for walls.</summary>
public sealed class Shakes : IContentModule
{
    public static ShakeTransformEventData Landing { get; } =
        Jolt("Landing", degrees: 1.6f, frequency: 14f, seconds: 0.35f);
    public static ShakeTransformEventData HeroLanding { get; } =
        Jolt("Hero landing", degrees: 7f, frequency: 16f, seconds: 0.9f);
    public static ShakeTransformEventData Punch { get; } = Jolt("Punch", degrees: 2.6f, frequency: 20f, seconds: 0.28f);
    public static ShakeTransformEventData ChargePunch { get; } =
        Jolt("Charge punch", degrees: 8f, frequency: 18f, seconds: 0.8f);
    public static ShakeTransformEventData SmallHit { get; } =
        Jolt("Small hit", degrees: 1.2f, frequency: 24f, seconds: 0.2f);
    public static ShakeTransformEventData BigHit { get; } = Jolt("Big hit", degrees: 6f, frequency: 15f, seconds: 0.6f);
    public static ShakeTransformEventData SonicBoom { get; } =
        Jolt("Sonic boom", degrees: 4.5f, frequency: 18f, seconds: 0.9f);
    public static ShakeTransformEventData BeamStart { get; } =
        Jolt("Beam start", degrees: 1.8f, frequency: 22f, seconds: 0.4f);
    public static ShakeTransformEventData SprintStop { get; } =
        Jolt("Sprint stop", degrees: 1.2f, frequency: 9f, seconds: 0.45f);

    /// <summary>
    /// Install doesn't register the two tremors, so they are reached through these properties.
    /// </summary>
    public static ShakeTransformLoopData Beam { get; } = Tremor("Beam", degrees: 0.7f, frequency: 20f);
    public static ShakeTransformLoopData CrashLanding { get; } = Tremor("Crash landing", degrees: 3f, frequency: 17f);

    /// <param name="degrees">The whole width of the swing, which the noise seldom reaches.</param>
    public static ShakeTransformEventData Jolt(string name, float degrees, float frequency, float seconds) =>
        new()
        {
            Name = name,
            target = ShakeTransform.Target.Rotation,
            amplitude = degrees,
            frequency = frequency,
            duration = seconds,
        };

    /// <summary>
    /// Sets no duration, unlike Jolt, so the end has to come from whatever plays it.
    /// </summary>
    public static ShakeTransformLoopData Tremor(string name, float degrees, float frequency) =>
        new()
        {
            Name = name,
            target = ShakeTransform.Target.Rotation,
            amplitude = degrees,
            frequency = frequency,
        };

    /// <summary>
    /// Order matters, since selectors pick by position: "Hit" 0, which the nullite stone uses when
    /// it breaks, is BigHit, and 1 is SmallHit. In "Miscs" SmallHit is repeated to fill places 1, 2
    /// and 4, which keeps SprintStop at 3 and BigHit at 5; removing a repeat would shift the later
    /// ones.
    /// </summary>
    public void Install() =>
        Registry
            .Shakes("Foley")
            .Add("Land", () => HeroLanding, () => Landing)
            .Add("Punch", () => Punch, () => ChargePunch)
            .Add("Hit", () => BigHit, () => SmallHit)
            .Add("Sonic", () => SonicBoom)
            .Add(
                "Miscs",
                () => BeamStart,
                () => SmallHit,
                () => SmallHit,
                () => SprintStop,
                () => SmallHit,
                () => BigHit
            );
}
