using Brightmoor.Game;

namespace HALDENUtilties;

/// <summary>
/// The registry of lens flares that callers keep, and the projections that a flare's drawing needs. The game draws in
/// one picture for both eyes, so every eye is the camera's own position.
/// </summary>
public sealed class KaloFlareCore
{
    // The device's texture coordinates run up from the bottom, so the flare's angles and offsets are flipped.
    private const bool TexturesStartAtTop = false;

    private static readonly object InstanceLock = new();
    private static KaloFlareCore? instance;

    private readonly HashSet<KaloFlare> _lensFlares = [];

    public enum Eye
    {
        Mono,
        Left,
        Right,
    }

    public static KaloFlareCore Instance
    {
        get
        {
            if (instance == null)
            {
                lock (InstanceLock)
                {
                    instance ??= new KaloFlareCore();
                }
            }

            return instance;
        }
    }

    public bool IsEmpty => _lensFlares.Count == 0;

    public void AddLensFlare(KaloFlare flare) => _lensFlares.Add(flare);

    public void RemoveLensFlare(KaloFlare flare) => _lensFlares.Remove(flare);

    public HashSet<KaloFlare> GetLensFlares() => _lensFlares;

    /// <summary>Where an eye is: with no stereo drawing, always at the camera.</summary>
    public static Vector3 GetEyePosition(SceneObject cameraTransform, Eye eye) => cameraTransform.Position;

    public static Vector2 WorldPointToViewportPoint(Camera camera, Eye eye, Vector3 worldPosition)
    {
        var viewport = camera.WorldToViewport(worldPosition);
        return new Vector2(viewport.X, viewport.Y);
    }

    /// <summary>The eye's view and projection, with the view's translation taken out, so points go in camera-relative.</summary>
    public static Matrix4x4 GetMatrixFromEye(Camera camera, Eye eye)
    {
        var view = camera.WorldToView;
        (view.M41, view.M42, view.M43) = (0f, 0f, 0f);
        return view * camera.Projection;
    }

    /// <summary>The viewport point of a light, with y running down, and the clip-space w as its third value.</summary>
    public static Vector3 WorldToViewport(
        Eye eye,
        Camera camera,
        bool isLocalLight,
        bool isCameraRelative,
        Matrix4x4 viewProjection,
        Vector3 worldPosition
    ) =>
        isLocalLight
            ? WorldToViewportLocal(isCameraRelative, viewProjection, GetEyePosition(camera.Owner, eye), worldPosition)
            : WorldToViewportDistance(eye, camera, worldPosition);

    public static Vector3 WorldToViewportLocal(
        bool isCameraRelative,
        Matrix4x4 viewProjection,
        Vector3 cameraPosition,
        Vector3 worldPosition
    )
    {
        var local = isCameraRelative ? worldPosition - cameraPosition : worldPosition;
        var clip = Vector4.Transform(new Vector4(local, 0f), viewProjection);
        return new Vector3(clip.X / clip.W * 0.5f + 0.5f, 1f - (clip.Y / clip.W * 0.5f + 0.5f), clip.W);
    }

    /// <summary>The viewport point of a direction, as for a sun, with y running up.</summary>
    public static Vector3 WorldToViewportDistance(Eye eye, Camera camera, Vector3 worldPosition)
    {
        var view = Vector4.Transform(new Vector4(worldPosition, 0f), camera.WorldToView);
        var clip = Vector4.Transform(view, camera.Projection);
        return new Vector3(clip.X / clip.W * 0.5f + 0.5f, clip.Y / clip.W * 0.5f + 0.5f, clip.W);
    }

    /// <summary>The flare's point in the square from -1 to 1. A sun is seen at the far plane, against its light.</summary>
    public static Vector2 GetScreenPosition(
        Eye eye,
        KaloFlare flare,
        Camera camera,
        bool isCameraRelative,
        Matrix4x4 viewProjection
    )
    {
        var sun = flare.Owner.Get<SunLight>();
        var isLocal = sun == null;
        var point = isLocal ? flare.Owner.Position : -flare.Owner.Forward * camera.FarPlane;
        var viewport = WorldToViewport(eye, camera, isLocal, isCameraRelative, viewProjection, point);
        return new Vector2(2f * viewport.X - 1f, 1f - 2f * viewport.Y);
    }

    public static float GetLensFlareLightAttenuation(SunLight? light, Camera camera, Vector3 direction) => 1f;

    public static Vector2 GetLensFlareRayOffset(Vector2 screenPosition, float position, float cos0, float sin0)
    {
        var t = screenPosition * position;
        return new Vector2(t.Y * sin0 - t.X * cos0, -t.Y * cos0 - t.X * sin0);
    }

    /// <summary>An element's turn and offset on the screen, as cosine, minus sine, and the two offsets.</summary>
    public static Vector4 GetFlareData(
        bool autoRotate,
        Vector2 screenPosition,
        Vector2 translationScale,
        Vector2 rayOffset0,
        Vector2 localScreenRatio,
        float angleDegrees,
        float position,
        float angularOffset,
        Vector2 positionOffset
    )
    {
        if (!TexturesStartAtTop)
        {
            angleDegrees = -angleDegrees;
            positionOffset.Y = -positionOffset.Y;
        }

        var offset = Rotate(-translationScale * screenPosition * position, -angularOffset * Maths.DegreesToRadians);
        var rotation = (angleDegrees + 180f) * Maths.DegreesToRadians;
        if (autoRotate)
        {
            var direction = Vector2.Normalize(offset);
            var along = translationScale * localScreenRatio * direction;
            rotation -= MathF.Atan2(along.Y, along.X);
        }

        return new Vector4(
            MathF.Cos(rotation),
            -MathF.Sin(rotation),
            translationScale.X * rayOffset0.X + positionOffset.X,
            translationScale.Y * rayOffset0.Y - positionOffset.Y
        );
    }

    private static Vector2 Rotate(Vector2 value, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(value.X * cos - value.Y * sin, value.X * sin + value.Y * cos);
    }
}
