namespace Brightmoor.Game;

/// <summary>
/// A round emblem printed on the map over a place, such as a sight's star. On the full map it is drawn whole while its
/// place lies inside the window: near an edge, or under a panel that stands over the map's top or foot (a
/// <see cref="MapCover"/>), it slides inwards, just far enough to clear it, and its place stays put. Once its place has
/// left the window it passes under the cover there, or, past an open edge, shrinks away into the edge, so that the
/// window's edge never cuts a seal.
/// </summary>
public sealed class MapSeal : Component
{
    /// <summary>
    /// How fast a seal shrinks away past an open edge (its share of its size lost for each of its widths that its place
    /// goes out), and how much faster than its place it leaves past a covered one.
    /// </summary>
    private const float OpenPace = 2f;

    private const float CoveredPace = 8f;

    /// <summary>The least share of its size that a shrinking seal is drawn at; below it, it would read as a speck of dirt.</summary>
    private const float SmallestShare = 0.35f;

    /// <summary>The gap, in the picture's units, that a seal keeps from the window's edges, so that its rim shows whole.</summary>
    public const float EdgeMargin = 6f;

    private static readonly List<MapSeal> live = [];

    /// <summary>The middle of the place on the map, in the world.</summary>
    public Vector3 Point;

    /// <summary>In metres.</summary>
    public float Radius;

    public static IReadOnlyList<MapSeal> Live => live;

    /// <summary>
    /// Puts each seal on its place, or, with a window (the part of the camera's view that is shown, in viewport
    /// points), as near to it as keeps the whole seal inside the window and clear of the covers over the picture.
    /// </summary>
    public static void PlaceAll(Camera camera, Rect? window, RawImage? picture = null)
    {
        var covers = window is { } seen && picture != null ? MapCover.Over(picture, seen) : [];
        var kept = window is { } crop && picture != null ? Inset(crop, picture) : window;
        foreach (var seal in live)
        {
            var (at, scale) = kept is { } shown
                ? Placed(camera, seal.Point, seal.Radius, shown, covers)
                : (seal.Point, 1f);
            (seal.Owner.Position, seal.Owner.LocalScale) = (at, new Vector3(scale, 1f, scale));
            if (seal.Owner.Get<MeshRenderer>().OrNull() is { } drawn)
            {
                drawn.Enabled = scale > 0f;
            }
        }
    }

    /// <inheritdoc cref="Placed"/>
    public static Vector3 KeptInside(
        Camera camera,
        Vector3 point,
        float radius,
        Rect window,
        IReadOnlyList<Rect>? covers = null
    ) => Placed(camera, point, radius, window, covers).At;

    /// <summary>
    /// Where to draw a seal, and at what share of its size, so that it shows whole in the window while its place lies
    /// inside. A place that has just left the window past a cover takes its seal out under the cover after it, faster
    /// than its own pace, so that a drag never makes the seal jump; past an open edge, where nothing would hide it, the
    /// seal shrinks into the edge instead, whole, and is gone well before its place is its own radius out. A place
    /// that is a seal's reach out has it back on its place. A cover (in viewport points) in the window's upper half
    /// lowers its top edge for the seals beneath it, and one in the lower half raises its foot: a seal whose place lies
    /// under one stands just clear of it.
    /// </summary>
    public static (Vector3 At, float Scale) Placed(
        Camera camera,
        Vector3 point,
        float radius,
        Rect window,
        IReadOnlyList<Rect>? covers = null
    )
    {
        var place = camera.WorldToViewport(point);
        if (place.Z <= 0f)
        {
            return (point, 1f);
        }

        // Two rounds, since the seal's size on the view changes a little as it slides under a tilted camera.
        var (drawn, scale) = (point, 1f);
        for (var round = 0; round < 2; round++)
        {
            var (low, high) = Reach(camera, drawn, radius);
            var at = camera.WorldToViewport(drawn);
            var (x, across) = Kept(place.X, window.Min.X, window.Max.X, window.Min.X, window.Max.X, low.X, high.X);
            var (foot, top) = Clear(window, covers ?? [], x - low.X, x + high.X);
            var (y, along) = Kept(place.Y, window.Min.Y, window.Max.Y, foot, top, low.Y, high.Y);
            scale = MathF.Min(across, along);
            var wanted = new Vector2(x, y);
            if (wanted == new Vector2(at.X, at.Y) || GroundUnder(camera, wanted, point.Y) is not { } moved)
            {
                break;
            }

            drawn = moved;
        }

        return (drawn, scale);
    }

    /// <summary>The window less the seals' gap from its edges, in the viewport points of the picture's crop.</summary>
    private static Rect Inset(Rect crop, RawImage picture)
    {
        var area = picture.Owner.Get<UiRect>().OrNull()?.Area ?? default;
        if (area.Width <= 0f || area.Height <= 0f)
        {
            return crop;
        }

        var gap = new Vector2(EdgeMargin / area.Width * crop.Width, EdgeMargin / area.Height * crop.Height);
        return gap.X * 2f < crop.Width && gap.Y * 2f < crop.Height
            ? new Rect(crop.Min + gap, crop.Size - 2f * gap)
            : crop;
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

    /// <summary>The window's foot and top for a seal that spans the view from <paramref name="left"/> to <paramref name="right"/>.</summary>
    private static (float Foot, float Top) Clear(Rect window, IReadOnlyList<Rect> covers, float left, float right)
    {
        var (foot, top) = (window.Min.Y, window.Max.Y);
        foreach (var cover in covers)
        {
            if (
                cover.Max.X <= left
                || cover.Min.X >= right
                || cover.Max.Y <= window.Min.Y
                || cover.Min.Y >= window.Max.Y
            )
            {
                continue;
            }

            (foot, top) =
                cover.Center.Y > window.Center.Y
                    ? (foot, MathF.Min(top, cover.Min.Y))
                    : (MathF.Max(foot, cover.Max.Y), top);
        }

        return (foot, top);
    }

    /// <summary>
    /// Along one axis of the view: a place between the window's edges keeps its seal's reach inside the clear part of
    /// it, from <paramref name="clearMin"/> to <paramref name="clearMax"/> (or the seal in its middle, where that is the
    /// narrower), at its full size; past an edge that a cover holds in, the seal follows it out under the cover; past
    /// an open edge, it shrinks into the edge, whole, and once too small to read is gone, and stands on its place.
    /// </summary>
    private static (float At, float Scale) Kept(
        float place,
        float min,
        float max,
        float clearMin,
        float clearMax,
        float low,
        float high
    )
    {
        var (first, last) =
            clearMin + low <= clearMax - high
                ? (clearMin + low, clearMax - high)
                : ((clearMin + clearMax) / 2f, (clearMin + clearMax) / 2f);
        if (place >= min && place <= max)
        {
            return (Math.Clamp(place, first, last), 1f);
        }

        var (isBelow, past) = place < min ? (true, min - place) : (false, place - max);
        // Out past an edge that a cover holds in, a seal passes under the cover faster, so that a place just out of
        // the window doesn't leave it peeping out from under the bar.
        if (isBelow ? clearMin > min : clearMax < max)
        {
            return isBelow
                ? (MathF.Max(place, first - CoveredPace * past), 1f)
                : (MathF.Min(place, last + CoveredPace * past), 1f);
        }

        var scale = 1f - past * OpenPace / MathF.Max(low + high, 1e-6f);
        return scale < SmallestShare ? (place, 0f)
            : isBelow ? (MathF.Min(first, min + low * scale), scale)
            : (MathF.Max(last, max - high * scale), scale);
    }
}

/// <summary>
/// A panel that stands over the full map's picture, such as its legend, which the map's seals keep clear of while it is
/// shown.
/// </summary>
public sealed class MapCover : Component
{
    private static readonly List<MapCover> live = [];

    /// <summary>The gap, in the picture's units, that a seal keeps from the cover's edge.</summary>
    public float Margin = 4f;

    /// <summary>The shown covers over a picture, in the viewport points of the camera that it shows through its crop.</summary>
    public static List<Rect> Over(RawImage picture, Rect crop)
    {
        var covers = new List<Rect>();
        var area = picture.Owner.Get<UiRect>().OrNull()?.Area ?? default;
        if (area.Width <= 0f || area.Height <= 0f)
        {
            return covers;
        }

        foreach (var cover in live)
        {
            if (!cover.Owner.IsActive || cover.Owner.Get<UiRect>().OrNull() is not { } rect)
            {
                continue;
            }

            var seen = rect.AreaIn(picture.Owner).Padded(cover.Margin);
            var low = (seen.Min - area.Min) / area.Size;
            var high = (seen.Max - area.Min) / area.Size;
            covers.Add(Rect.FromCorners(crop.PointAt(low), crop.PointAt(high)));
        }

        return covers;
    }

    protected override void OnEnable() => live.Add(this);

    protected override void OnDisable() => live.Remove(this);
}
