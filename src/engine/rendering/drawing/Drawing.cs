namespace Brightmoor.Engine.Rendering;

/// <summary>Drawing without a renderer: instances for one frame, blits, and the flat overlay on top of the picture.</summary>
public static class Drawing
{
    private static readonly ShaderProperty SourceTexel = "_MainTexel";
    private static readonly ShaderProperty DestinationTexel = "_TargetTexel";
    private static readonly PropertyBlock BlitValues = new();

    /// <summary>
    /// Raised on drawn frames after the cameras, for drawing with <see cref="Now"/> in the window's pixels from the
    /// bottom left. Nothing there is converted to linear light, and there is no depth.
    /// </summary>
    public static event Action? Overlay;

    private static Material CopyMaterial => field ??= new Material("copy");

    /// <summary>Has the cameras draw instances of a sub-mesh this frame. The matrices and overrides are copied.</summary>
    public static void Instanced(Mesh mesh, int subMesh, ReadOnlySpan<Matrix4x4> matrices, in DrawOptions options)
    {
        if (!matrices.IsEmpty)
        {
            ImmediateDraw.Record(mesh, subMesh, matrices, options);
        }
    }

    /// <summary>Draws at once: in <see cref="Overlay"/>, in <see cref="Into"/>, or in an <see cref="ICustomDraw"/>.</summary>
    public static void Now(
        Mesh mesh,
        int subMesh,
        Material material,
        in Matrix4x4 matrix,
        PropertyBlock? overrides = null,
        in DrawState state = default,
        int pass = 0
    )
    {
        if (Surface.Current.Target == null)
        {
            throw new InvalidOperationException(
                "Nothing is being drawn into: draw in the overlay, or use Drawing.Into."
            );
        }

        if (mesh.Indices(subMesh).IsEmpty)
        {
            return;
        }

        var isFlat = FlatDrawing.IsActive;
        var passState = material.StateOf(pass);
        if (isFlat)
        {
            FlatDrawing.Prepare(state);
            passState = FlatDrawing.Flatten(passState);
        }

        if (
            MeshPainter.Prepare(
                material,
                pass,
                isFlat ? DrawFeatures.Overlay : DrawFeatures.None,
                overrides,
                passState,
                state
            )
        )
        {
            MeshPainter.DrawOne(mesh, subMesh, material, overrides, matrix, inLinearLight: !isFlat);
        }
    }

    /// <summary>Sends <see cref="Now"/> to a texture, in its pixels and as in the overlay, until the result is disposed.</summary>
    public static FlatDrawing Into(RenderTarget target, Color? clear = null) => new(target, clear);

    /// <summary>
    /// Runs a material's pass over a whole target, with the source as "_MainTex" and the sizes of both as "_MainTexel"
    /// and "_TargetTexel". Without a material it copies. What a pass writes is stored as it stands, in any format. What
    /// was bound before is bound again, unless the destination is the screen, which stays bound for the overlay.
    /// </summary>
    public static void Blit(Texture? source, RenderTarget destination, Material? material = null, int pass = 0)
    {
        using var scope = Gpu.Enter();
        var previous = Surface.Current;
        BlitValues.Clear();
        BlitValues.Set(DestinationTexel, destination.Texel);
        if (source != null)
        {
            BlitValues.Set(ShaderProperty.MainTexture, source).Set(SourceTexel, source.Texel);
        }

        FrameUniforms.EnsureSent();
        new Surface(destination).Bind();
        MeshPainter.CoverSurface(material != null ? material : CopyMaterial, pass, BlitValues);

        // A camera's picture is put on the screen last, and the overlay goes on there: to bind another target between
        // the two would end the software renderer's pass over the screen, and start another for the overlay.
        if (!destination.IsScreen)
        {
            previous.Bind();
        }
    }

    internal static void RaiseOverlay(RenderTarget screen)
    {
        using var scope = Into(screen);
        Faults.GuardEach(Overlay);
    }

    internal static void Reset() => Overlay = null;
}
