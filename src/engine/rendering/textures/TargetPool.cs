namespace Brightmoor.Engine.Rendering;

/// <summary>Lends render targets for the length of an effect. One that nobody borrows for a while is freed.</summary>
public static class TargetPool
{
    // Few, because a window that is being resized leaves a whole set behind in every frame.
    private const int IdleFramesBeforeFreeing = 5;

    private static readonly List<(RenderTarget Target, int ReturnedAt)> Idle = [];
    private static int drawnFrames;

    /// <summary>A smoothly filtered, clamped target that holds whatever was last drawn into it.</summary>
    public static RenderTarget Borrow(int width, int height, TextureFormat format = TextureFormat.Half4)
    {
        (width, height) = (Math.Max(1, width), Math.Max(1, height));
        for (var index = Idle.Count - 1; index >= 0; index--)
        {
            var target = Idle[index].Target;
            if (target.Width == width && target.Height == height && target.Format == format)
            {
                Idle.RemoveAt(index);
                target.Filter = TextureFilter.Smooth;
                target.Wrap = TextureWrap.Clamp;
                return target;
            }
        }

        return new RenderTarget(width, height, format);
    }

    public static RenderTarget BorrowLike(Texture model) => Borrow(model.Width, model.Height, model.Format);

    public static void Return(RenderTarget target) => Idle.Add((target, drawnFrames));

    internal static void EndFrame()
    {
        drawnFrames++;
        while (Idle.Count > 0 && drawnFrames - Idle[0].ReturnedAt > IdleFramesBeforeFreeing)
        {
            Idle[0].Target.Release();
            Idle.RemoveAt(0);
        }
    }
}
