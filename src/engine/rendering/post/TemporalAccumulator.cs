namespace Brightmoor.Engine.Rendering;

/// <summary>Temporal anti-aliasing: keeps a running average of a camera's frames, moved along with what they show.</summary>
internal sealed class TemporalAccumulator
{
    private const int JitterPositions = 8;

    private static readonly ShaderProperty History = "_History";
    private static readonly ShaderProperty Motion = "_Motion";
    private static readonly ShaderProperty CameraIsStill = "_CameraIsStill";

    private RenderTarget? history;
    private int historyFrame;

    /// <summary>This frame's place in a sequence that covers a pixel evenly.</summary>
    public static Vector2 Jitter
    {
        get
        {
            var index = Clock.Frame % JitterPositions + 1;
            return new Vector2(Halton(index, 2), Halton(index, 3)) - new Vector2(0.5f);
        }
    }

    private static Material Material => field ??= new Material("taa-effect");

    public void Apply(in EffectFrame frame)
    {
        // Asked for even when it goes unused, since the next frame's vectors start from this frame's poses.
        var motion = frame.Motion;
        var average = TargetPool.BorrowLike(frame.Source);
        var canBlend = history != null && historyFrame == Clock.Frame - 1 && frame.FollowsLastFrame;
        // Only a still camera's picture keeps room for detail that the jitter finds now and then; see the shader.
        var still = frame.Camera.Memory.Motion.HasMoved ? 0f : 1f;
        Drawing.Blit(
            frame.Source,
            average,
            canBlend ? Material.Set(History, history).Set(Motion, motion).Set(CameraIsStill, still) : null
        );
        Drawing.Blit(average, frame.Destination);
        Forget();
        (history, historyFrame) = (average, Clock.Frame);
    }

    public void Forget()
    {
        if (history != null)
        {
            TargetPool.Return(history);
            history = null;
        }
    }

    private static float Halton(int index, int radix) =>
        index == 0 ? 0f : (index % radix + Halton(index / radix, radix)) / radix;
}
