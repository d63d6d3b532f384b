using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>The jolts of something striking the screen: a gobbet of gore, and a thrown brick that cracks it.</summary>
internal sealed class ScreenHitShakes : IContentModule
{
    public static ShakeTransformEventData Splat { get; } =
        Shakes.Jolt("Screen splat", degrees: 2f, frequency: 22f, seconds: 0.3f);

    public static ShakeTransformEventData Crack { get; } =
        Shakes.Jolt("Screen crack", degrees: 3.5f, frequency: 26f, seconds: 0.35f);

    public void Install() => Registry.Shakes("Effects").Add("ScreenEffects", () => Splat, () => Crack);
}
