/*
 * Gathers the camera, clocks, sun, ambient light, fog and mist of one view into a struct that is
 * uploaded as it lies in memory. For builds it from a view and the current Lighting and Clock
 * values, and nothing reaches the graphics card until Send, which also keeps a copy in Current.
 * EnsureSent covers a program that runs before any view has sent its block. The order and size of
 * the fields are the layout that shaders read, so a field can only change together with the
 * shader's block.
 */
namespace Brightmoor.Engine.Rendering;

/// <summary>The block <c>Frame</c> of <c>common.glsl</c>, field for field.</summary>
internal struct FrameUniforms
{
    private static bool hasBeenSent;

    public Matrix4x4 ViewMatrix;
    public Matrix4x4 ProjectionMatrix;
    public Matrix4x4 ViewProjection;
    /// <summary>
    /// A vec3 is aligned to 16 bytes in a uniform block, so each Vector3 here is followed by a
    /// float that fills the gap.
    /// </summary>
    public Vector3 CameraPosition;
    public float GameTime;
    public Vector3 CameraRight;
    public float RealTime;
    public Vector3 CameraUp;
    public float NearPlane;
    public Vector3 CameraForward;
    public float FarPlane;
    public Vector2 ViewSize;
    public Vector2 ViewTexel;
    /// <summary>
    /// Fits distance = (x·d + y) / (z·d + w), where the reversed depth d is 1 at the near plane and
    /// 0 at the far one. In perspective with planes at 0.5 and 100, d = 1 gives 50 / 100 = 0.5 and
    /// d = 0 gives 50 / 0.5 = 100.
    /// </summary>
    public Vector4 DepthDecoding;
    public Vector2 ViewHalfExtents;
    public Vector2 ViewJitter;
    public Vector3 SunDirection;
    public float ShadowStrength;
    public Vector3 SunColor;
    public float ShadowReach;
    public Vector3 AmbientSky;
    public float ShadowFadeRate;
    public Vector3 AmbientHorizon;
    public float ShadowNormalOffset;
    public Vector3 AmbientGround;
    public float FogStart;
    public Vector3 FogColor;
    public float FogRate;
    /// <summary>
    /// For sets neither this nor the cascade fields, so they stay zero unless they are filled
    /// before Send.
    /// </summary>
    public Matrix4x4 WorldToShadow;
    public Matrix4x4 CascadeTransforms;
    public Vector4 CascadeEnds;
    public Vector2 ShadowTexel;
    public float Perspective;
    public float FrameTime;
    public Vector3 FogGlow;
    public float FogGlowTightness;
    public Vector2 FogCurve;
    public float MistOpacity;
    public float MistReachRate;
    public float MistTop;
    public float MistRate;
    public Vector2 MistCurve;
    public float ShadowCasterWidening;
    public float FarCascade;

    // The block's size is rounded up to a whole vec4, and a buffer smaller than the block can't be bound to it.
    public readonly Vector2 EndPadding;

    /// <summary>
    /// The block as last sent, copied by value; all zero before the first Send.
    /// </summary>
    public static FrameUniforms Current { get; private set; }

    public static FrameUniforms For(in CameraView view)
    {
        (float near, float far) = (view.NearPlane, view.FarPlane);
        var uniforms = new FrameUniforms
        {
            ViewMatrix = view.WorldToView,
            ProjectionMatrix = CameraView.ToDeviceDepth(view.JitteredProjection),
            CameraPosition = view.Position,
            CameraRight = view.Right,
            CameraUp = view.Up,
            CameraForward = view.Forward,
            NearPlane = near,
            FarPlane = far,
            ViewSize = view.Size,
            ViewTexel = Vector2.One / view.Size,
            DepthDecoding = view.IsOrthographic
                ? new Vector4(near - far, far, 0f, 1f)
                : new Vector4(0f, near * far, far - near, near),
            ViewHalfExtents = view.HalfExtents,
            ViewJitter = view.Jitter / view.Size,
            Perspective = view.IsOrthographic ? 0f : 1f,
            GameTime = Clock.Now,
            RealTime = Clock.UnscaledNow,
            FrameTime = Clock.UnscaledDelta,
        };
        // Vectors are rows here, so the view comes first. Both factors must already be set, and
        // the product carries the jitter and the device's depth range.
        uniforms.ViewProjection = uniforms.ViewMatrix * uniforms.ProjectionMatrix;
        uniforms.TakeLighting();
        // Must follow TakeLighting, because the glow is multiplied by SunColor.
        uniforms.TakeHazeShape(Lighting.HazeShape);
        return uniforms;
    }

    /// <summary>A program must never run without the block, even one that ignores it.</summary>
    public static void EnsureSent()
    {
        if (!hasBeenSent)
        {
            For(CameraView.Flat(1, 1, 1f)).Send();
        }
    }

    public readonly void Send()
    {
        (Current, hasBeenSent) = (this, true);
        UniformBlock.Frame.Send(new ReadOnlySpan<FrameUniforms>(in this));
    }

    private static Vector3 Light(Color color) => color.Linear.ToVector().XYZ;

    /// <summary>The factors of x and of x² in a curve from 0 to 1.</summary>
    private static Vector2 Bent(float bend) => new(1f + bend, -bend);

    private void TakeHazeShape(in HazeShape shape)
    {
        FogGlow = Light(shape.Glow) * shape.GlowIntensity * SunColor;
        FogGlowTightness = shape.GlowTightness;
        // The two factors add up to 1 before scaling, so the curve ends at the opacity: a bend of
        // 0.5 and an opacity of 0.8 give 1.2x - 0.4x², which is 0.8 at x = 1.
        FogCurve = Bent(shape.Bend) * shape.Opacity;
        MistOpacity = shape.MistOpacity * shape.Opacity;
        MistReachRate = 1f / MathF.Max(shape.MistReach, Maths.TinyLength);
        MistTop = shape.MistHeights.Max;
        // The floor keeps the division finite when both heights are equal.
        MistRate = 1f / MathF.Max(shape.MistHeights.Max - shape.MistHeights.Min, Maths.TinyLength);
        MistCurve = Bent(shape.MistBend);
    }

    private void TakeLighting()
    {
        var sun = Lighting.Sun;
        // Without a sun the direction still has a length, while SunColor and ShadowStrength stay
        // zero.
        SunDirection = Vector3.UnitY;
        if (sun != null)
        {
            // Negated, so that it points towards the sun and not along its rays.
            SunDirection = -sun.Owner.Forward;
            SunColor = Light(sun.Color) * sun.Intensity;
            ShadowStrength = sun.ShadowStrength;
        }

        var isFlat = Lighting.AmbientMode == AmbientMode.Flat;
        AmbientSky = Light(Lighting.AmbientSky);
        AmbientHorizon = isFlat ? AmbientSky : Light(Lighting.AmbientHorizon);
        AmbientGround = isFlat ? AmbientSky : Light(Lighting.AmbientGround);
        FogColor = Light(Lighting.FogColor);
        FogStart = Lighting.FogStart;
        // A fog from 20 to 120 gives 0.01 per unit. An end at or before the start gives 0 instead
        // of an infinite or negative rate.
        FogRate = Lighting.FogEnd > Lighting.FogStart ? 1f / (Lighting.FogEnd - Lighting.FogStart) : 0f;
    }
}
