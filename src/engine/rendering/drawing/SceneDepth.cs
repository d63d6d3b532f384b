namespace Brightmoor.Engine.Rendering;

/// <summary>
/// Gives shaders the depth of the opaque scene. A buffer can't be read while it is tested against, so it is copied,
/// but only once a draw turns out to need it.
/// </summary>
internal static class SceneDepth
{
    public static readonly ShaderProperty Property = "_SceneDepth";

    private static RenderTarget? opaqueDepth;
    private static RenderTarget? copy;

    /// <summary>Says that the opaque things are all drawn.</summary>
    public static void Offer(RenderTarget depth) => opaqueDepth = depth;

    public static void Withdraw()
    {
        if (copy != null)
        {
            TargetPool.Return(copy);
        }

        (opaqueDepth, copy) = (null, null);
    }

    public static void PrepareForReading()
    {
        if (opaqueDepth != null && copy == null && Surface.Current.Depth == opaqueDepth)
        {
            copy = TargetPool.BorrowLike(opaqueDepth);
            Surface.CopyDepth(opaqueDepth, copy);
        }

        // With no scene, everything is as far away as can be.
        Shader.Globals.Set(
            Property,
            copy != null ? copy
                : opaqueDepth != null ? opaqueDepth
                : Texture.Clear
        );
    }
}
