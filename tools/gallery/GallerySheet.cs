using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>
/// Draws one kind of content for the eye, keeping each picture with <see cref="Script.Keep"/>. <c>PropsSheet</c> is drawn
/// alone by <c>gallery DIR --only props</c>.
/// </summary>
internal abstract class GallerySheet : Script
{
    private const float StudioFieldOfView = 28f;

    public bool Run(string folder) => RunOnNewHost(new ScriptOptions { PictureFolder = folder }, DrawSheets);

    protected abstract void DrawSheets();

    /// <summary>Opens an empty scene with daylight, a floor and a camera.</summary>
    protected void OpenStudio() =>
        Open(() =>
        {
            Staging.Daylight(hazeDistance: 4000f);
            Staging.Camera(from: (0f, 1f, -5f), lookingAt: (0f, 1f, 0f), StudioFieldOfView).FarPlane = 5000f;
            new MeshBuilder("Floor")
                .Floor(Palette.Concrete, Outlines.Ellipse(4000f, 4000f, 16), height: -0.002f)
                .Build()
                .Show();
        });

    /// <summary>A picture that the subject fills, seen from a compass angle (0 looks along Z) and from somewhat above.</summary>
    protected static Picture Portrait(SceneObject subject, Int2 size, float yaw = 25f, float pitch = 12f)
    {
        var bounds = subject
            .GetAllBelow<Renderer>()
            .Where(renderer => renderer.Enabled)
            .Select(renderer => renderer.Bounds);
        return Portrait(bounds.Aggregate((all, next) => all.Including(next)), size, yaw, pitch);
    }

    protected static Picture Portrait(Bounds subject, Int2 size, float yaw = 25f, float pitch = 12f)
    {
        var camera = Camera.Main!;
        var view = Quaternion.FromEuler(pitch, yaw, 0f);
        var reach = new Bounds(Vector3.Zero, subject.Size)
            .MappedBy(Matrix4x4.CreateFromQuaternion(view.Inverted))
            .HalfSize;
        var slope = MathF.Tan(camera.FieldOfView / 2f * Maths.DegreesToRadians);
        var distance = 1.04f * MathF.Max(reach.Y, reach.X * size.Y / size.X) / slope + reach.Z * 0.5f;
        camera.Owner.SetPose(subject.Center - view * Vector3.Forward * distance, view);
        camera.NearPlane = distance * 0.05f;
        RenderQuality.ShadowDistance = distance + reach.Length() * 3f;
        return camera.Capture(size.X, size.Y);
    }
}
