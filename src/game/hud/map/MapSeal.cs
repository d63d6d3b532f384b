namespace Brightmoor.Game;

/// <summary>
/// A round emblem printed on the map over a place, such as a sight's star. On the full map it is drawn whole while its
/// place lies inside the window: near an edge it slides inwards, just far enough to clear it, and its place stays put.
/// </summary>
public sealed class MapSeal : Component
{
    private static readonly List<MapSeal> live = [];

    /// <summary>The middle of the place on the map, in the world.</summary>
    public Vector3 Point;

    /// <summary>In metres.</summary>
    public float Radius;

    public static IReadOnlyList<MapSeal> Live => live;

    /// <summary>
    /// Puts each seal on its place, or, with a window (the part of the camera's view that is shown, in viewport
    /// points), as near to it as keeps the whole seal inside the window.
    /// </summary>
    public static void PlaceAll(Camera camera, Rect? window)
    {
        foreach (var seal in live)
        {
            seal.Owner.Position = window is { } shown ? KeptInside(camera, seal.Point, seal.Radius, shown) : seal.Point;
        }
    }

    /// <summary>
    /// Where to draw a seal so that it shows whole in the window while its place lies inside. A place that has just
    /// left the window takes its seal out after it at twice its pace, so that a drag never makes the seal jump, and
    /// one that is a seal's reach out has it back on its place.
    /// </summary>
    public static Vector3 KeptInside(Camera camera, Vector3 point, float radius, Rect window)
    {
        var place = camera.WorldToViewport(point);
        if (place.Z <= 0f)
        {
            return point;
        }

        // Two rounds, since the seal's size on the view changes a little as it slides under a tilted camera.
        var drawn = point;
        for (var round = 0; round < 2; round++)
        {
            var (low, high) = Reach(camera, drawn, radius);
            var at = camera.WorldToViewport(drawn);
            var wanted = new Vector2(
                Kept(place.X, window.Min.X, window.Max.X, low.X, high.X),
                Kept(place.Y, window.Min.Y, window.Max.Y, low.Y, high.Y)
            );
            if (wanted == new Vector2(at.X, at.Y) || GroundUnder(camera, wanted, point.Y) is not { } moved)
            {
                break;
            }

            drawn = moved;
        }

        return drawn;
    }

    protected override void OnEnable() => live.Add(this);

    protected override void OnDisable() => live.Remove(this);

    /// <summary>How far the seal reaches on the view below and left of its middle, and above and right of it.</summary>
    private static (Vector2 Low, Vector2 High) Reach(Camera camera, Vector3 middle, float radius)
    {
        var centre = camera.WorldToViewport(middle);
        var (low, high) = (Vector2.Zero, Vector2.Zero);
        for (var step = 0; step < 16; step++)
        {
            var angle = step * MathF.PI / 8f;
            var rim = camera.WorldToViewport(
                middle + new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius)
            );
            var offset = new Vector2(rim.X - centre.X, rim.Y - centre.Y);
            (low, high) = (Vector2.Max(low, -offset), Vector2.Max(high, offset));
        }

        return (low, high);
    }

    private static Vector3? GroundUnder(Camera camera, Vector2 viewport, float height)
    {
        var ray = camera.ViewportRay(viewport);
        if (MathF.Abs(ray.Direction.Y) < 1e-4f)
        {
            return null;
        }

        var distance = (height - ray.Origin.Y) / ray.Direction.Y;
        return distance > 0f ? ray.PointAt(distance) : null;
    }

    /// <summary>
    /// Along one axis of the view: a place between the window's edges keeps its seal's reach inside them (or the seal
    /// in the middle, where the window is the narrower); past an edge, the seal follows it out.
    /// </summary>
    private static float Kept(float place, float min, float max, float low, float high)
    {
        var (first, last) = min + low <= max - high ? (min + low, max - high) : ((min + max) / 2f, (min + max) / 2f);
        return place < min ? MathF.Max(place, first - 2f * (min - place))
            : place > max ? MathF.Min(place, last + 2f * (place - max))
            : Math.Clamp(place, first, last);
    }
}
