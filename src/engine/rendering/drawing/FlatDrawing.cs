namespace Brightmoor.Engine.Rendering;

/// <summary>A stretch of drawing in a target's own pixels; see <see cref="Drawing.Into"/>.</summary>
public readonly struct FlatDrawing : IDisposable
{
    // Room in front of and behind the plane, in pixels, for things that are turned out of it.
    private const float DepthRoom = 100_000f;

    private static bool hasStencil;

    private readonly Surface previousSurface;
    private readonly FrameUniforms previousUniforms;
    private readonly (bool IsActive, bool HasStencil) previousState;

    internal FlatDrawing(RenderTarget target, Color? clear)
    {
        Gpu.Enter();
        (previousSurface, previousUniforms, previousState) = (
            Surface.Current,
            FrameUniforms.Current,
            (IsActive, hasStencil)
        );
        (IsActive, hasStencil) = (true, false);
        new Surface(target).Bind();
        if (clear is { } color)
        {
            Surface.Clear(color.ToVector(), depthAndStencil: false);
        }

        FrameUniforms.For(CameraView.Flat(target.Width, target.Height, DepthRoom)).Send();
    }

    internal static bool IsActive { get; private set; }

    public void Dispose()
    {
        if (Surface.Current.Depth is { } stencil)
        {
            TargetPool.Return(stencil);
        }

        (IsActive, hasStencil) = previousState;
        previousSurface.Bind();
        if (previousSurface.Target != null)
        {
            previousUniforms.Send();
        }

        Gpu.Leave();
    }

    /// <summary>A pass's state as the overlay draws it: over everything, writing no depth, from either side.</summary>
    internal static PassState Flatten(in PassState state) =>
        state with
        {
            DepthTest = DepthTest.Always,
            DepthWrite = false,
            Cull = CullMode.Off,
        };

    /// <summary>Provides a cleared stencil when the first mask is drawn; most frames have none.</summary>
    internal static void Prepare(in DrawState state)
    {
        if (state.Stencil == StencilMode.Off || hasStencil)
        {
            return;
        }

        hasStencil = true;
        var target = Surface.Current.Target!;
        if (!target.IsWindow && target.OwnStencil == null)
        {
            new Surface(target, TargetPool.Borrow(target.Width, target.Height, TextureFormat.DepthStencil)).Bind();
        }

        Surface.Clear(null, depthAndStencil: true);
    }
}
