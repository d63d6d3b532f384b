/*
 * Carries one spawned mark from its first cell to its removal. The constructor prepares the
 * material, and Advance then has to be called once a frame, until it returns false, to move the
 * cells on, dissolve the mark and destroy it.
 */
namespace HALDENUtilities.Assets;

/// <summary>A mark that is on the screen now, with a material of its own.</summary>
internal sealed class ActiveScreenEffect
{
    private static readonly ShaderProperty Frame = "_Frame";
    private static readonly ShaderProperty DissolveAmount = "_DissolveAmount";

    private readonly SceneObject instance;
    private readonly Material materialInstance;
    private readonly ScreenEffectConfig config;
    private readonly ScreenEffectCategory categoryData;
    private float timer;

    public ActiveScreenEffect(Image image, ScreenEffectConfig config, ScreenEffectCategory category)
    {
        (instance, this.config, categoryData) = (image.Owner, config, category);
        // Without the copy, the values set here would also show on other images that share the
        // material.
        image.Material = materialInstance = image.Material!.Copy();
        materialInstance.Set(DissolveAmount, 0f);
        if (config.Frames)
        {
            var (first, last) = config.StartEndFrames;
            materialInstance.Set(Frame, (float)(config.Animate ? first : Rng.Shared.Range(first, last + 1)));
        }
    }

    /// <summary>False when its time is up, and it has been removed.</summary>
    public bool Advance(float seconds, float framesPerSecond)
    {
        timer += seconds;
        if (config is { Frames: true, Animate: true, StartEndFrames: var (first, last) })
        {
            // With cells 0 to 7 at 15 a second, cell 7 is reached after about 0.47 seconds and
            // then held, not looped.
            materialInstance.Set(Frame, MathF.Min(first + MathF.Floor(timer * framesPerSecond), last));
        }

        var (remaining, dissolve) = (categoryData.effectLifetime - timer, categoryData.dissolveDuration);
        if (config.Dissolve && remaining <= dissolve)
        {
            // With a lifetime of 4 and a dissolve of 1, the amount is 0 at 3 seconds, 0.5 at 3.5
            // and 1 at 4. A dissolve of 0 goes straight to 1, which avoids a division by zero.
            materialInstance.Set(DissolveAmount, dissolve > 0f ? Maths.Saturate(1f - remaining / dissolve) : 1f);
        }

        if (remaining <= 0f)
        {
            instance.Destroy();
        }

        return remaining > 0f;
    }
}
