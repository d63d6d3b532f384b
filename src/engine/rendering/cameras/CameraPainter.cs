namespace Brightmoor.Engine.Rendering;

/// <summary>Draws one camera's picture: shadows, opaque things, the sky, transparent things, and then its effects.</summary>
internal static class CameraPainter
{
    private static readonly DrawQueue queue = new();
    private static readonly DrawOrder order = new(queue);
    private static readonly BatchPainter painter = new(queue, order);
    private static readonly EffectChain effects = new(queue);
    private static bool isDrawing;

    public static void Draw(Camera camera, RenderTarget output)
    {
        if (isDrawing || FlatDrawing.IsActive)
        {
            throw new InvalidOperationException("A camera can't draw in the middle of another picture.");
        }
        using GpuScope scope = Gpu.Enter();
        isDrawing = true;
        try
        {
            DrawPicture(camera, output);
        }
        finally
        {
            isDrawing = false;
            SceneDepth.Withdraw();
            effects.Clear();
            queue.Clear();
            default(Surface).Bind();
        }
    }

    private static void DrawPicture(Camera camera, RenderTarget output)
    {
        effects.Gather(camera);
        CameraView view = ViewOf(camera, output);
        ShadowCascades cascades = camera.Memory.Cascades;
        cascades.Fit(view, camera.DrawsShadows);
        queue.Gather(camera, view, cascades);
        order.Sort();

        FrameUniforms uniforms = FrameUniforms.For(view);
        RenderTarget? shadowMap = cascades.Count > 0 ? ShadowMap.Draw(cascades, painter, ref uniforms) : null;
        uniforms.Send();
        (int width, int height) = ((int)view.Size.X, (int)view.Size.Y);
        RenderTarget depth = TargetPool.Borrow(
            width,
            height,
            queue.NeedsStencil ? TextureFormat.DepthStencil : TextureFormat.Depth
        );
        effects.Begin(camera, view, TargetPool.Borrow(width, height));
        DrawScene(camera, depth, cascades.Features);
        effects.Finish(output);

        TargetPool.Return(depth);
        if (shadowMap != null)
        {
            TargetPool.Return(shadowMap);
        }
    }

    private static CameraView ViewOf(Camera camera, RenderTarget output)
    {
        bool isOnScreen = camera.Target == null;
        float scale = effects.ResolutionScale * (isOnScreen ? RenderQuality.CurrentScale : 1f);
        Vector2 size = Vector2.Max(Vector2.One, Vector2.Round(new Vector2(output.Width, output.Height) * scale));
        if (isOnScreen)
        {
            RenderStatistics.PictureSize = Int2.Floor(size);
        }
        CameraView view = camera.ViewFor(size);
        view.Frustum = view.ComputeFrustum();
        view.Jitter = effects.Jitter;
        camera.Memory.Motion.Record(view.WorldToView * view.Projection);
        return view;
    }

    private static void DrawScene(Camera camera, RenderTarget depth, DrawFeatures shadowFeatures)
    {
        Material? sky = camera.Background == CameraBackground.Sky ? Lighting.Sky : null;
        Color background = camera.BackgroundColor.Linear;
        new Surface(effects.Picture, depth).Bind();
        Surface.Clear(sky != null ? null : background.ToVector(), depthAndStencil: true);

        ReadOnlySpan<DrawOrder.Batch> batches = order.BatchesFor(ViewMask.Camera);
        for (; batches is [{ IsOpaque: true }, ..]; batches = batches[1..])
        {
            painter.Draw(batches[0], shadowFeatures);
        }
        if (sky != null)
        {
            MeshPainter.CoverSurface(sky, 0, null);
        }
        SceneDepth.Offer(depth);
        effects.RunAfterOpaque();

        new Surface(effects.Picture, depth).Bind();
        foreach (DrawOrder.Batch batch in batches)
        {
            painter.Draw(batch, shadowFeatures);
        }

        new Surface(effects.Picture).Bind();
        if (sky != null && camera.ShowsFlares)
        {
            SunFlare.DrawAll(camera);
        }
    }
}
