namespace Brightmoor.Engine.Rendering;

/// <summary>
/// Keeps a picture of all that surrounds its object, for shaders to mirror with <c>probe.glsl</c>. It draws one of its
/// six directions in each frame.
/// </summary>
public sealed class ReflectionProbe : Component
{
    private static readonly ShaderProperty FaceRotation = "_WorldToFace";

    private static readonly Vector3[] FaceAngles =
    [
        new(0f, 0f, 0f),
        new(0f, 90f, 0f),
        new(0f, 180f, 0f),
        new(0f, 270f, 0f),
        new(-90f, 0f, 0f),
        new(90f, 0f, 0f),
    ];

    private Camera camera = null!;
    private int lastDrawnFrame;

    // After everything that moves things, or asks for them to be drawn, in its own late callback.
    public ReflectionProbe() => CallOrder = -Early;

    /// <summary>The side of each direction's picture, in pixels.</summary>
    public int Resolution { get; set; } = 128;

    public LayerMask Layers { get; set; } = LayerMask.All;

    public float NearPlane { get; set; } = 1f;

    public float FarPlane { get; set; } = 1000f;

    /// <summary>All directions in linear light, folded into one square; none until it has been drawn.</summary>
    public RenderTarget? Texture { get; private set; }

    private static Material Folding => field ??= new Material("probe-folding");

    protected override void OnStart() =>
        camera = new SceneObject("Probe camera", Owner).Add(
            new Camera
            {
                Enabled = false,
                FieldOfView = 90f,
                DrawsShadows = false,
                ShowsFlares = false,
            }
        );

    protected override void OnLateFrame()
    {
        if (!Host.Current.IsDrawing)
        {
            return;
        }

        var side = 2 * Resolution;
        var isFresh = Texture != null && Texture.Width == side && lastDrawnFrame == Clock.Frame - 1;
        lastDrawnFrame = Clock.Frame;
        Texture ??= new RenderTarget(side, side, TextureFormat.Half4);
        Texture.Resize(side, side);
        for (var face = 0; face < FaceAngles.Length; face++)
        {
            if (!isFresh || face == Clock.Frame % FaceAngles.Length)
            {
                DrawFace(Quaternion.FromEuler(FaceAngles[face]), Texture);
            }
        }
    }

    protected override void OnDestroy()
    {
        Texture?.Release();
        camera.OrNull()?.Owner.Destroy();
    }

    private void DrawFace(Quaternion rotation, RenderTarget folded)
    {
        var picture = TargetPool.Borrow(Resolution, Resolution);
        (camera.Target, camera.Layers, camera.NearPlane, camera.FarPlane) = (picture, Layers, NearPlane, FarPlane);
        camera.Owner.Rotation = rotation;
        CameraPainter.Draw(camera, picture);
        Drawing.Blit(picture, folded, Folding.Set(FaceRotation, Matrix4x4.CreateFromQuaternion(rotation.Inverted)));
        TargetPool.Return(picture);
    }
}
