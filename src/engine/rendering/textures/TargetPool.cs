namespace Brightmoor.Engine.Rendering;

/// <summary>Lends render targets for the length of an effect. One that nobody borrows for a while is freed.</summary>
public static class TargetPool
{
    private const int IdleFramesBeforeFreeing = 30;

    private static readonly List<(RenderTarget Target, int ReturnedAt)> idle = [];
    private static int drawnFrames;

    /// <summary>A smoothly filtered, clamped target that holds whatever was last drawn into it.</summary>
    public static RenderTarget Borrow(int width, int height, TextureFormat format = TextureFormat.Half4)
    {
        (width, height) = (Math.Max(1, width), Math.Max(1, height));
        for (int index = idle.Count - 1; index >= 0; index--)
        {
            RenderTarget target = idle[index].Target;
            if (target.Width == width && target.Height == height && target.Format == format)
            {
                idle.RemoveAt(index);
                target.Filter = TextureFilter.Smooth;
                target.Wrap = TextureWrap.Clamp;
                return target;
            }
        }
        return new RenderTarget(width, height, format);
    }

    public static RenderTarget BorrowLike(Texture model) => Borrow(model.Width, model.Height, model.Format);

    public static void Return(RenderTarget target) => idle.Add((target, drawnFrames));

    internal static void EndFrame()
    {
        drawnFrames++;
        while (idle.Count > 0 && drawnFrames - idle[0].ReturnedAt > IdleFramesBeforeFreeing)
        {
            idle[0].Target.Release();
            idle.RemoveAt(0);
        }
    }
}
