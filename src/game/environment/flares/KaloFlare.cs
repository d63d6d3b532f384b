namespace Brightmoor.Game;

/// <summary>
/// A row of flare sprites that a light casts across each camera's picture, from the light's point through the centre,
/// while the light is ahead, near and in sight. All of a flare's sprites are one instanced draw.
/// </summary>
public sealed class KaloFlare : Component
{
    /// <summary>The picture size at which the elements have their authored size.</summary>
    public static readonly Vector2 ReferenceResolution = new(1920f, 1080f);

    private const float PixelsPerScale = 100f;
    private const float AheadOfNearPlane = 0.01f;

    private static readonly ShaderProperty ColorId = "_Color";

    public KaloFlarePreset? flare;
    public float intensity;

    /// <summary>The layers that can hide the flare.</summary>
    public LayerMask occlusionMask = LayerMask.None;

    /// <summary>Metres from the camera beyond which it isn't drawn.</summary>
    public float maxDistance = 100f;

    public Material? flareMat;

    private readonly PropertyBlock block = new();
    private Matrix4x4[] transforms = [];

    /// <summary>The shared quad, a metre square about its centre, facing down the Z axis.</summary>
    public static Mesh quadMesh => field ??= MakeQuad();

    protected override void OnEnable() => Camera.AnyBeforeDrawing += DrawFor;

    protected override void OnDisable() => Camera.AnyBeforeDrawing -= DrawFor;

    /// <summary>
    /// Places each element for a camera, or gives 0 when the flare isn't drawn for it. The matrices hold the point in
    /// the world, the turn about the world's Z axis and the size in pixels, which the flare's shader reads.
    /// </summary>
    public int Place(Camera camera, Span<Matrix4x4> into)
    {
        if (flare == null)
        {
            return 0;
        }

        var viewport = camera.WorldToViewport(Owner.Position);
        if (viewport.Z <= 0f)
        {
            return 0;
        }

        var cameraPosition = camera.Owner.Position;
        var distance = Vector3.Distance(cameraPosition, Owner.Position);
        if (distance > maxDistance)
        {
            return 0;
        }

        if (
            occlusionMask != LayerMask.None
            && Casts.Ray(cameraPosition, Owner.Position - cameraPosition, out _, distance, occlusionMask)
        )
        {
            return 0;
        }

        var size = camera.PixelSize;
        var light = new Vector2(viewport.X * size.X, viewport.Y * size.Y);
        var toCentre = size / 2f - light;
        var resolution = MathF.Min(size.X / ReferenceResolution.X, size.Y / ReferenceResolution.Y);
        var rowAngle = MathF.Atan2(toCentre.Y, toCentre.X) * Maths.RadiansToDegrees;
        var count = Math.Min(flare.elements.Length, into.Length);
        for (var index = 0; index < count; index++)
        {
            var element = flare.elements[index];
            var angle = element.rotation + (element.rotateWithCamera ? rowAngle : 0f);
            var pixel = light + toCentre * element.position;
            var point = camera.ScreenToWorld(new Vector3(pixel, camera.NearPlane + AheadOfNearPlane));
            var scale = resolution * element.scale * intensity * PixelsPerScale;
            into[index] =
                Matrix4x4.CreateScale(scale)
                * Matrix4x4.CreateRotationZ(angle * Maths.DegreesToRadians)
                * Matrix4x4.CreateTranslation(point);
        }

        return count;
    }

    private void DrawFor(Camera camera)
    {
        if (flareMat == null || flare == null)
        {
            return;
        }

        if (transforms.Length < flare.elements.Length)
        {
            transforms = new Matrix4x4[flare.elements.Length];
        }

        var count = Place(camera, transforms);
        if (count == 0)
        {
            return;
        }

        block.Clear();
        block.Set(ColorId, new Color(intensity, intensity, intensity, intensity));
        Drawing.Instanced(
            quadMesh,
            0,
            transforms.AsSpan(0, count),
            new DrawOptions(flareMat)
            {
                Overrides = block,
                CastsShadows = false,
                ReceivesShadows = false,
                Layer = 0,
                Camera = camera,
            }
        );
    }

    private static Mesh MakeQuad()
    {
        var mesh = new Mesh("KaloFlareQuad");
        mesh.SetPositions([new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f), new(0.5f, 0.5f, 0f), new(-0.5f, 0.5f, 0f)]);
        mesh.SetUvs(0, [new Vector2(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)]);
        mesh.SetIndices([0, 1, 2, 2, 3, 0]);
        return mesh;
    }
}
