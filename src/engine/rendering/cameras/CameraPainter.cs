/*
 * Turns one camera's view into a finished picture in an output target. Draw lets in one picture at
 * a time and cleans up after it, while DrawPicture gathers and sorts the visible items, draws the
 * shadow map, has DrawScene paint the picture and lets the effects finish it. The queue, order,
 * painter and effect chain are static and shared by the cameras, so what they hold is good for one
 * picture alone.
 */
namespace Brightmoor.Engine.Rendering;

/// <summary>Draws one camera's picture: shadows, opaque things, the sky, transparent things, and then its effects.</summary>
internal static class CameraPainter
{
    private static readonly DrawQueue Queue = new();
    private static readonly DrawOrder Order = new(Queue);
    private static readonly BatchPainter Painter = new(Queue, Order);
    private static readonly EffectChain Effects = new(Queue);
    private static bool isDrawing;

    public static void Draw(Camera camera, RenderTarget output)
    {
        // Stands outside the try, so that a refused call doesn't run the cleanup below and empty
        // the queue of the picture still being drawn.
        if (isDrawing || FlatDrawing.IsActive)
        {
            throw new InvalidOperationException("A camera can't draw in the middle of another picture.");
        }

        using var scope = Gpu.Enter();
        using var timing = camera.Target != null ? PassTimer.Entire(RenderPass.OtherCameras) : default;
        isDrawing = true;
        try
        {
            PassTimer.Start();
            DrawPicture(camera, output);
        }
        finally
        {
            isDrawing = false;
            SceneDepth.Withdraw();
            Effects.Clear();
            Queue.Clear();
            default(Surface).Bind();
        }
    }

    private static void DrawPicture(Camera camera, RenderTarget output)
    {
        // Each step feeds the next: the effects set the view's scale and jitter, the view places
        // the cascades, and the queue asks the cascades which casters they need. Only then can the
        // items be sorted, and both the shadow map and the scene read that order.
        Effects.Gather(camera);
        var view = ViewOf(camera, output);
        var cascades = camera.Memory.Cascades;
        cascades.Fit(view, camera.DrawsShadows, view.Size.X / output.Width);
        Queue.Gather(camera, view, cascades);
        Order.Sort();
        PassTimer.Lap(RenderPass.Gather);

        FrameUniforms uniforms = FrameUniforms.For(view);
        var shadowMap = cascades.Count > 0 ? ShadowMap.Draw(cascades, Painter, ref uniforms) : null;
        uniforms.Send();
        PassTimer.Lap(RenderPass.Shadows);
        (int width, int height) = ((int)view.Size.X, (int)view.Size.Y);
        var depth = TargetPool.Borrow(
            width,
            height,
            Queue.NeedsStencil ? TextureFormat.DepthStencil : TextureFormat.Depth
        );
        Effects.Begin(camera, view, TargetPool.Borrow(width, height));
        DrawScene(camera, depth, cascades.Features);
        Effects.Finish(output);
        PassTimer.Lap(RenderPass.Effects);

        TargetPool.Return(depth);
        if (shadowMap != null)
        {
            TargetPool.Return(shadowMap);
        }
    }

    private static CameraView ViewOf(Camera camera, RenderTarget output)
    {
        var isOnScreen = camera.Target == null;
        // An upscaler and a smaller render size don't multiply: the smaller of the two is drawn, and then enlarged.
        var scale = MathF.Min(Effects.ResolutionScale, isOnScreen ? RenderQuality.CurrentScale : 1f);
        // Whole pixels, and at least one each way, as the targets are borrowed at this size. An
        // output of 1920 by 1080 at a scale of 0.5 is drawn at 960 by 540.
        Vector2 size = Vector2.Max(Vector2.One, Vector2.Round(new Vector2(output.Width, output.Height) * scale));
        if (isOnScreen)
        {
            RenderStatistics.PictureSize = Int2.Floor(size);
        }

        var view = camera.ViewFor(size);
        view.Frustum = view.ComputeFrustum();
        view.Jitter = Effects.Jitter;
        // Projection leaves the jitter out, so the history holds only the camera's real movement.
        camera.Memory.Motion.Record(view.WorldToView * view.Projection);
        return view;
    }

    private static void DrawScene(Camera camera, RenderTarget depth, DrawFeatures shadowFeatures)
    {
        var sky = camera.Background == CameraBackground.Sky ? Lighting.Sky : null;
        var background = camera.BackgroundColor.Linear;
        new Surface(Effects.Picture, depth).Bind();
        // The colour is left alone under a sky, which covers the surface after the opaque batches.
        Surface.Clear(sky != null ? null : background.ToVector(), depthAndStencil: true);

        var batches = Order.BatchesFor(ViewMask.Camera);
        // Stops at the first batch that isn't opaque, leaving the rest for the transparent pass.
        // This relies on opaque batches coming first.
        for (; batches is [{ IsOpaque: true }, ..]; batches = batches[1..])
        {
            DrawTimed(batches[0], shadowFeatures, "Opaque: ");
        }

        PassTimer.Lap(RenderPass.Opaque);
        if (sky != null)
        {
            MeshPainter.CoverSurface(sky, 0, null);
        }

        PassTimer.Lap(RenderPass.Sky);
        SceneDepth.Offer(depth);
        Effects.RunAfterOpaque();
        PassTimer.Lap(RenderPass.Effects);

        // The picture is looked up and bound again, because the effects just run may have bound or
        // switched targets.
        new Surface(Effects.Picture, depth).Bind();
        foreach (var batch in batches)
        {
            DrawTimed(batch, shadowFeatures, "Transparent: ");
        }

        // The flares neither test nor write depth, and keep it bound: a change of the picture's buffers would end the
        // software renderer's pass over it, and start another for them alone.
        if (sky != null && camera.ShowsFlares)
        {
            SunFlare.DrawAll(camera);
        }

        PassTimer.Lap(RenderPass.Transparent);
    }

    private static void DrawTimed(in DrawOrder.Batch batch, DrawFeatures shadowFeatures, string pass)
    {
        // Without part timing, no name is put together for each batch.
        if (!PassTimer.PartsAreOn)
        {
            Painter.Draw(batch, shadowFeatures);
            return;
        }

        PassTimer.StartPart();
        Painter.Draw(batch, shadowFeatures);
        PassTimer.EndPart(pass + Painter.NameOf(batch));
    }
}
