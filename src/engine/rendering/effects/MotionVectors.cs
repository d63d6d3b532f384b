namespace Brightmoor.Engine.Rendering;

/// <summary>
/// Draws how far each pixel has moved on the screen since the last frame. The camera's motion is worked out from depth;
/// renderers that moved are then drawn over it, so that one which travels with the camera stands still.
/// </summary>
internal static class MotionVectors
{
    private const int CameraPass = 0;
    private const int ObjectPass = 1;

    // Metres beyond which a thing's own motion is too small on the screen to be worth a draw.
    private const float ObjectReach = 120f;

    private static readonly ShaderProperty ToPreviousClip = "_ToPreviousClip";

    private static Material Material => field ??= new Material("motion-vectors");

    /// <summary>Returns the vectors in a target borrowed from the pool.</summary>
    public static RenderTarget Draw(Camera camera, in CameraView view, DrawQueue queue)
    {
        var target = TargetPool.Borrow((int)view.Size.X, (int)view.Size.Y, TextureFormat.Half2);

        // Positions are taken from the camera, since a world position has too few digits left for a pixel's motion.
        var previousView = camera.Memory.Motion.Previous;

        // After a cut, or a frame that the camera didn't draw, nothing has a motion that it could have seen: a thing that
        // jumped with it would streak all the way from where it stood before. Each still records where it is now.
        var isCut = !camera.Memory.Motion.IsContinuous;
        Matrix4x4 fromCamera = Matrix4x4.CreateTranslation(view.Position);
        var previous = Surface.Current;
        new Surface(target).Bind();
        MeshPainter.CoverSurface(Material.Set(ToPreviousClip, fromCamera * previousView), CameraPass, null);
        foreach (ref readonly var item in queue.Items)
        {
            ref readonly var source = ref queue.Sources[item.Source];
            var isCandidate =
                (item.Views & ViewMask.Camera) != 0
                && item.Distance < ObjectReach
                && source.IsOpaque
                && source.Custom == null;
            if (isCandidate && source.Renderer != null && HasMoved(source.Renderer, out var backInTime) && !isCut)
            {
                DrawObject(source, item.Matrix, fromCamera * backInTime * previousView);
            }
        }

        previous.Bind();
        return target;
    }

    private static bool HasMoved(Renderer renderer, out Matrix4x4 backInTime)
    {
        var now = renderer.Owner.WorldMatrix;
        var history = renderer.Motion ??= new MotionHistory();
        history.Record(now);
        backInTime = default;
        if (history.Previous == now || !Matrix4x4.Invert(now, out var toLocal))
        {
            return false;
        }

        backInTime = toLocal * history.Previous;
        return true;
    }

    private static void DrawObject(in DrawSource source, in Matrix4x4 matrix, in Matrix4x4 toPreviousClip)
    {
        Material.Set(ToPreviousClip, toPreviousClip);
        var state = Material.StateOf(ObjectPass) with { Cull = source.Material.StateOf(0).Cull };
        if (MeshPainter.Prepare(Material, ObjectPass, MeshPainter.SendBones(source.Bones.Span), null, state, default))
        {
            MeshPainter.DrawOne(source.Mesh, source.SubMesh, Material, null, matrix);
        }
    }
}
