namespace Brightmoor.Engine.Rendering;

/// <summary>Gives each camera its turn in every frame, and on a drawn frame puts the picture and the overlay on the screen.</summary>
internal sealed class RenderLoop : EngineService
{
    private readonly List<Camera> cameras = [];
    private RenderTarget? screen;

    public RenderLoop()
    {
        RunIn(FramePhase.Drawing, RunFrame);
        RunIn(FramePhase.End, EndFrame);
    }

    /// <summary>
    /// The window's picture or, without a window, a target that stands in for it. That one has a stencil of its own, as
    /// the window has: one that was bound only when the overlay's first mask was drawn would change the drawing's
    /// target in the middle of the overlay, which the software renderer pays for as for a pass of its own.
    /// </summary>
    public RenderTarget Screen
    {
        get
        {
            screen ??= Gpu.IsOnScreen
                ? new RenderTarget(1, 1, TextureFormat.Data) { IsWindow = true }
                : new RenderTarget(1, 1, TextureFormat.Data)
                {
                    OwnStencil = new RenderTarget(1, 1, TextureFormat.DepthStencil),
                };
            var (width, height) = (Math.Max(1, Display.Width), Math.Max(1, Display.Height));
            screen.Resize(width, height);
            screen.OwnStencil?.Resize(width, height);
            return screen;
        }
    }

    protected override void OnShutdown()
    {
        screen?.Release();
        screen?.OwnStencil?.Release();
        ImmediateDraw.Reset();
        RecentViews.Clear();
        Camera.Reset();
        Drawing.Reset();
        Lighting.Reset();
        RenderQuality.Reset();
        RenderStatistics.MeasuresGpuTime = false;
        RenderStatistics.MeasuresPasses = false;
        RenderStatistics.MeasuresParts = false;
        Shader.Globals.Clear();
        Shader.GlobalKeywords.Clear();
    }

    private static void EndFrame()
    {
        ImmediateDraw.EndFrame();
        RecentViews.EndFrame();
        RenderStatistics.EndFrame(Host.Current.IsDrawing);
    }

    private void RunFrame()
    {
        if (!Host.Current.IsDrawing)
        {
            GiveTurns(isDrawn: false);
            return;
        }

        using var scope = Gpu.Enter();
        GpuTimer.Begin();
        try
        {
            if (!GiveTurns(isDrawn: true))
            {
                Drawing.Into(Screen, Color.Black).Dispose();
            }

            PassTimer.Start();
            Drawing.RaiseOverlay(Screen);
            PassTimer.Lap(RenderPass.Overlay);
        }
        finally
        {
            GpuTimer.End();
            TargetPool.EndFrame();
        }
    }

    /// <summary>Returns whether any camera shows on the screen.</summary>
    private bool GiveTurns(bool isDrawn)
    {
        // A copy, since a camera's callbacks may switch cameras on and off.
        cameras.Clear();
        cameras.AddRange(Camera.AllLive);
        cameras.Sort(static (a, b) => (a.Order, a.InstanceId).CompareTo((b.Order, b.InstanceId)));
        Camera? onScreen = null;
        foreach (var camera in cameras)
        {
            if (camera.Target == null)
            {
                onScreen = camera;
            }
            else if (camera.IsLive)
            {
                camera.TakeTurn(isDrawn ? camera.Target : null);
            }
        }

        if (onScreen != null)
        {
            onScreen.TakeTurn(isDrawn ? Screen : null);
        }

        return onScreen != null;
    }
}
