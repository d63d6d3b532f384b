namespace Brightmoor.Engine.Rendering;

/// <summary>
/// Compiles a material's variants ahead of time. Drivers finish the job only at the first draw, and for that draw's
/// state and formats, so each variant draws a triangle into a tiny copy of the real targets.
/// </summary>
internal static class MaterialWarmer
{
    private const int TargetSize = 4;

    private static readonly Matrix4x4[] RestPose = [Matrix4x4.Identity];

    public static bool Warm(Material material, int pass, DrawnAs drawnAs)
    {
        using var scope = Gpu.Enter();
        return drawnAs == DrawnAs.Overlay
            ? WarmInOverlay(material, pass)
            : WarmInPicture(material, pass, drawnAs == DrawnAs.SkinnedMesh);
    }

    private static bool WarmInPicture(Material material, int pass, bool skinned)
    {
        var previous = Surface.Current;
        var color = TargetPool.Borrow(TargetSize, TargetSize);
        var depth = TargetPool.Borrow(TargetSize, TargetSize, TextureFormat.Depth);
        var shadows = TargetPool.Borrow(TargetSize, TargetSize, TextureFormat.ShadowDepth);
        FrameUniforms.For(CameraView.Flat(1, 1, 1f)).Send();
        var skinning = MeshPainter.SendBones(skinned ? RestPose : []);
        var shadowing = ShadowCascades.FeaturesFor(RenderQuality.Shadows, ShadowCascades.CountFor());
        var state = material.StateOf(pass);

        try
        {
            new Surface(color, depth).Bind();
            Shader.Globals.Set(ShadowMap.Property, shadows);
            var compiled = Draw(material, pass, skinning, state) && Draw(material, pass, skinning | shadowing, state);
            if (compiled && pass == 0 && material.IsOpaque && shadowing != DrawFeatures.None)
            {
                new Surface(shadows).Bind();
                compiled = Draw(
                    material,
                    pass,
                    skinning | DrawFeatures.ShadowPass,
                    PassState.Opaque with
                    {
                        Cull = state.Cull,
                    }
                );
            }

            return compiled;
        }
        finally
        {
            // Also when a shader fails to build, so that the caller draws on where it was.
            previous.Bind();
            TargetPool.Return(color);
            TargetPool.Return(depth);
            TargetPool.Return(shadows);
        }
    }

    /// <summary>Draws as the overlay does: in flat pixels, over everything, with no depth and in the target's own light.</summary>
    private static bool WarmInOverlay(Material material, int pass)
    {
        var color = TargetPool.Borrow(TargetSize, TargetSize);
        try
        {
            using var flat = Drawing.Into(color);
            var state = FlatDrawing.Flatten(material.StateOf(pass));
            if (!MeshPainter.Prepare(material, pass, DrawFeatures.Overlay, null, state, default))
            {
                return false;
            }

            MeshPainter.DrawOne(Primitives.Cube, 0, material, null, Matrix4x4.Identity, inLinearLight: false);
            return true;
        }
        finally
        {
            TargetPool.Return(color);
        }
    }

    private static bool Draw(Material material, int pass, DrawFeatures features, PassState state)
    {
        if (!MeshPainter.Prepare(material, pass, features, null, state, default))
        {
            return false;
        }

        MeshPainter.DrawOne(Primitives.Cube, 0, material, null, Matrix4x4.Identity);
        return true;
    }
}
