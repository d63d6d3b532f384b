/*
 * Mirrors the bindings, viewport, winding and pass state of the one OpenGL context in static
 * fields, and calls the driver only where a wanted value differs from the remembered one. Drawing
 * code binds through the small methods and sets blending, depth, culling, stencil and scissor
 * through Apply. State changed directly through the API goes unnoticed here, so later calls could
 * be skipped wrongly. ForgetBindings must therefore follow the deletion of an object.
 */
using Silk.NET.OpenGL;

namespace Brightmoor.Engine.Rendering;

/// <summary>Remembers OpenGL's state, so that only real changes reach the driver.</summary>
internal static class GpuState
{
    public const int SpareTextureUnit = TextureUnits - 1;

    private const int TextureUnits = 16;
    /// <summary>
    /// Zero can't serve for this, since it is a real binding that means no object.
    /// </summary>
    private const uint Unknown = uint.MaxValue;

    // Depth is reversed, so a positive offset is towards the camera.
    private const float BiasUnitsPerStep = 4f;

    private static readonly uint[] Textures = new uint[TextureUnits];
    private static uint program;
    private static uint vertexArray;
    private static uint framebuffer;
    private static int activeUnit;
    private static (int X, int Y, int Width, int Height) viewport;
    /// <summary>
    /// Null until the first Apply, which therefore sends everything.
    /// </summary>
    private static PassState? pass;
    private static DrawState? draw;
    private static bool? isMirrored;

    private static GL Api => Gpu.Api;

    /// <summary>Sets what never changes.</summary>
    public static void Initialise()
    {
        // Rows are packed without padding: a row of three single bytes takes 3, where OpenGL's
        // default alignment of 4 would expect 4.
        Api.PixelStore(GLEnum.UnpackAlignment, 1);
        Api.PixelStore(GLEnum.PackAlignment, 1);
        // Depth is reversed, so 0 is the farthest value.
        Api.ClearDepth(0.0);
        Api.Disable(GLEnum.Dither);
        MeshBuffers.SetMissingAttributeValues();
        ForgetBindings();
    }

    public static void ForgetBindings()
    {
        // Only object names are forgotten. Viewport, winding and pass state don't depend on them
        // and stay valid.
        Array.Fill(Textures, Unknown);
        (program, vertexArray, framebuffer, activeUnit) = (Unknown, Unknown, Unknown, -1);
    }

    public static void UseProgram(uint name)
    {
        if (Change(ref program, name))
        {
            Api.UseProgram(name);
        }
    }

    public static void BindVertexArray(uint name)
    {
        if (Change(ref vertexArray, name))
        {
            Api.BindVertexArray(name);
        }
    }

    public static void BindFramebuffer(uint name)
    {
        if (Change(ref framebuffer, name))
        {
            RenderStatistics.NoteTargetChange();
            Api.BindFramebuffer(GLEnum.Framebuffer, name);
        }
    }

    public static void BindTexture(int unit, uint name)
    {
        // Leaves the active unit alone when the texture is already there, so code that goes on to
        // edit a texture needs EditTexture instead.
        if (Textures[unit] != name)
        {
            EditTexture(unit, name);
        }
    }

    /// <summary>Binds a texture and makes its unit the one that texture calls act on.</summary>
    public static void EditTexture(int unit, uint name)
    {
        // The unit must come first, because a texture is bound to whichever unit is active.
        if (Change(ref activeUnit, unit))
        {
            Api.ActiveTexture(GLEnum.Texture0 + unit);
        }

        if (Change(ref Textures[unit], name))
        {
            Api.BindTexture(GLEnum.Texture2D, name);
        }
    }

    public static void SetViewport(int x, int y, int width, int height)
    {
        if (Change(ref viewport, (x, y, width, height)))
        {
            Api.Viewport(x, y, (uint)width, (uint)height);
        }
    }

    /// <summary>A matrix that mirrors turns clockwise triangles the other way round.</summary>
    public static void SetMirrored(bool mirrored)
    {
        // Null differs from both true and false, so the first call always reaches the driver.
        if (isMirrored != mirrored)
        {
            isMirrored = mirrored;
            Api.FrontFace(mirrored ? GLEnum.Ccw : GLEnum.CW);
        }
    }

    public static void Apply(PassState wantedPass, in DrawState wantedDraw)
    {
        // Folded into the pass before comparing, so that a draw which hides colour and the next
        // one that shows it count as different passes, and the colour mask is sent again.
        wantedPass = wantedPass with { ColorWrite = wantedPass.ColorWrite && !wantedDraw.HidesColor };
        if (pass != wantedPass)
        {
            pass = wantedPass;
            ApplyBlend(wantedPass);
            ApplyDepth(wantedPass);
            Switch(GLEnum.CullFace, wantedPass.Cull != CullMode.Off);
            Api.CullFace(wantedPass.Cull == CullMode.Front ? GLEnum.Front : GLEnum.Back);
        }

        if (draw != wantedDraw)
        {
            draw = wantedDraw;
            ApplyStencil(wantedDraw.Stencil, wantedDraw.StencilLevel);
            ApplyScissor(wantedDraw.Scissor);
        }
    }

    /// <summary>
    /// Calls the driver each time; Apply's comparisons are what keep repeated calls away.
    /// </summary>
    public static void Switch(GLEnum capability, bool isOn)
    {
        if (isOn)
        {
            Api.Enable(capability);
        }
        else
        {
            Api.Disable(capability);
        }
    }

    /// <summary>
    /// Stores the wanted value and tells whether it was new, so a caller must pass a true result on
    /// to the driver.
    /// </summary>
    private static bool Change<T>(ref T known, T wanted)
        where T : IEquatable<T>
    {
        var differs = !known.Equals(wanted);
        known = wanted;
        return differs;
    }

    /// <summary>
    /// Alpha builds up coverage: 0.5 drawn over 0.5 leaves 0.5 + 0.5 × 0.5 = 0.75. Additive and
    /// Multiply leave the target's alpha as it was.
    /// </summary>
    private static void ApplyBlend(PassState state)
    {
        Api.ColorMask(state.ColorWrite, state.ColorWrite, state.ColorWrite, state.ColorWrite);
        Switch(GLEnum.Blend, state.Blend != BlendMode.Off);
        (var source, var destination, var sourceAlpha, var destinationAlpha) = state.Blend switch
        {
            BlendMode.Alpha => (GLEnum.SrcAlpha, GLEnum.OneMinusSrcAlpha, GLEnum.One, GLEnum.OneMinusSrcAlpha),
            BlendMode.Premultiplied => (GLEnum.One, GLEnum.OneMinusSrcAlpha, GLEnum.One, GLEnum.OneMinusSrcAlpha),
            BlendMode.Additive => (GLEnum.SrcAlpha, GLEnum.One, GLEnum.Zero, GLEnum.One),
            BlendMode.Multiply => (GLEnum.DstColor, GLEnum.Zero, GLEnum.Zero, GLEnum.One),
            _ => (GLEnum.One, GLEnum.Zero, GLEnum.One, GLEnum.Zero),
        };
        Api.BlendFuncSeparate(source, destination, sourceAlpha, destinationAlpha);
    }

    private static void ApplyDepth(PassState state)
    {
        // OpenGL writes no depth while the test is off, so a pass that writes without testing
        // keeps it on with a comparison that always passes.
        Switch(GLEnum.DepthTest, state.DepthTest != DepthTest.Always || state.DepthWrite);
        Api.DepthMask(state.DepthWrite);
        // Greater is nearer in reversed depth. Equal passes too, so a surface can be drawn again
        // over its own depth.
        Api.DepthFunc(
            state.DepthTest switch
            {
                DepthTest.Nearer => GLEnum.Gequal,
                DepthTest.Farther => GLEnum.Less,
                _ => GLEnum.Always,
            }
        );
        Switch(GLEnum.PolygonOffsetFill, state.DepthBias != 0f);
        // The first number scales with the surface's slope and the second is constant: a bias of 2
        // gives 2 and 8.
        Api.PolygonOffset(state.DepthBias, state.DepthBias * BiasUnitsPerStep);
    }

    private static void ApplyStencil(StencilMode mode, int level)
    {
        Switch(GLEnum.StencilTest, mode != StencilMode.Off);
        // Draws only where the stencil equals the level. Raise at level 0 leaves 1 where it drew,
        // content at level 1 then stays inside that shape, and Lower at level 1 restores 0.
        Api.StencilFunc(GLEnum.Equal, level, byte.MaxValue);
        var whereDrawn = mode switch
        {
            StencilMode.Raise => GLEnum.Incr,
            StencilMode.Lower => GLEnum.Decr,
            _ => GLEnum.Keep,
        };
        Api.StencilOp(GLEnum.Keep, GLEnum.Keep, whereDrawn);
    }

    private static void ApplyScissor(Rect? scissor)
    {
        Switch(GLEnum.ScissorTest, scissor.HasValue);
        if (scissor is { } area)
        {
            (int left, int bottom) = ((int)MathF.Floor(area.Min.X), (int)MathF.Floor(area.Min.Y));
            (int right, int top) = ((int)MathF.Ceiling(area.Max.X), (int)MathF.Ceiling(area.Max.Y));
            // Edges are rounded outwards, so 10.4 to 20.2 becomes 10 to 21, a width of 11. An
            // inverted area is held at 0, since a negative size would turn into a huge unsigned
            // one.
            Api.Scissor(left, bottom, (uint)Math.Max(0, right - left), (uint)Math.Max(0, top - bottom));
        }
    }
}
