namespace Brightmoor.Engine.Rendering;

// Viewport points run from (0, 0) at the bottom left to (1, 1), and screen points likewise in pixels. In both, Z is the
// distance ahead of the camera in metres, which is negative behind it.
public sealed partial class Camera
{
    public Vector3 WorldToViewport(Vector3 point)
    {
        var view = ViewFor(PixelSize);
        var offset = point - view.Position;
        var depth = Vector3.Dot(offset, view.Forward);
        var across = new Vector2(Vector3.Dot(offset, view.Right), Vector3.Dot(offset, view.Up));
        var fromCentre = depth == 0f && !IsOrthographic ? Vector2.Zero : across / view.HalfExtentsAt(depth);
        return new Vector3((fromCentre + Vector2.One) / 2f, depth);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        var view = ViewFor(PixelSize);
        var across = (new Vector2(point.X, point.Y) * 2f - Vector2.One) * view.HalfExtentsAt(point.Z);
        return view.Position + view.Right * across.X + view.Up * across.Y + view.Forward * point.Z;
    }

    public Vector3 WorldToScreen(Vector3 point) => WorldToViewport(point) * new Vector3(PixelSize, 1f);

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(point / new Vector3(PixelSize, 1f));

    /// <summary>The ray through a viewport point, starting on the near plane.</summary>
    public Ray ViewportRay(Vector2 point)
    {
        var start = ViewportToWorld(new Vector3(point, NearPlane));
        return new Ray(start, ViewportToWorld(new Vector3(point, FarPlane)) - start);
    }

    public Ray ScreenRay(Vector2 point) => ViewportRay(point / PixelSize);
}
