namespace Brightmoor.Game;

// A screen point is in pixels from the bottom left, with its depth in front of the camera as Z.
public static partial class Utilities
{
    public static Vector2 AnchoredToScreen(UiRect rect) =>
        rect.Owner.PointToWorld(new Vector3(rect.AnchoredPosition, 0f)).XY;

    public static void FollowWorldPointUI(UiRect? ui, Vector3 worldPos, Camera? camera, bool hideWhenOffscreen = true)
    {
        if (ui == null || camera == null)
        {
            return;
        }

        var screenPoint = camera.WorldToScreen(worldPos);
        var isOnScreen = screenPoint.Z > 0f && IsInsideCamera(screenPoint);
        if (hideWhenOffscreen)
        {
            ui.Owner.SetActive(isOnScreen);
        }

        if (isOnScreen)
        {
            ui.Owner.Position = screenPoint;
        }
    }

    /// <summary>Whether the mouse or any finger is over a screen's element.</summary>
    public static bool CheckIsOverUI()
    {
        var isOver = Canvases.IsPointerOver();
        foreach (var touch in Input.Touches)
        {
            isOver |= Canvases.IsPointerOver(touch.Index);
        }

        return isOver;
    }

    public static bool IsInFrontAndWithinDistance(Camera camera, Vector3 targetPosition, float maxDistance)
    {
        var offset = targetPosition - camera.Owner.Position;
        return offset.LengthSquared() <= maxDistance * maxDistance
            && Vector3.Dot(camera.Owner.Forward, offset.Normalized) > 0f;
    }

    public static bool IsVisibleFromCamera(Camera camera, Vector3 worldPos) =>
        camera.WorldToViewport(worldPos) is { X: >= 0f and <= 1f, Y: >= 0f and <= 1f, Z: >= 0f };

    public static bool IsInsideCamera(Vector3 screenPosition, float edgePadding = 0f) =>
        screenPosition.Z >= 0f
        && Vector2.GreaterThanOrEqualAll(screenPosition.XY, new Vector2(edgePadding))
        && Vector2.LessThanOrEqualAll(screenPosition.XY, Display.Size - new Vector2(edgePadding));

    /// <summary>Moves a point to the edge of a box round the centre, and gives the radians by which an arrow that points up must turn.</summary>
    public static void GetArrowIndicatorPositionAndAngle(
        ref Vector3 screenPosition,
        ref float angle,
        Vector3 screenCentre,
        Vector3 screenBounds
    )
    {
        var offset = ((screenPosition.Z < 0f ? -screenPosition : screenPosition) - screenCentre).XY;
        var bearing = MathF.Atan2(offset.Y, offset.X);
        var (up, right) = MathF.SinCos(bearing);
        var reach = MathF.Min(screenBounds.X / MathF.Abs(right), screenBounds.Y / MathF.Abs(up));
        angle = bearing - MathF.PI / 2f;
        screenPosition = screenCentre + new Vector3(right, up, 0f) * reach;
    }

    /// <summary>
    /// Slides a point that lies on the edge rectangle round the centre along that edge until it is out of a blocked
    /// box, such as the buttons in a corner, to whichever side of the box is nearer and still on the edge. A point
    /// outside the box, or one that no slide along its edge can free, stays where it is.
    /// </summary>
    public static Vector2 KeepOffArea(Vector2 point, Rect blocked, Vector3 screenCentre, Vector3 screenBounds)
    {
        if (!blocked.Contains(point))
        {
            return point;
        }

        var (min, max) = (screenCentre.XY - screenBounds.XY, screenCentre.XY + screenBounds.XY);
        var onSide = MathF.Abs(point.X - min.X) < 0.5f || MathF.Abs(point.X - max.X) < 0.5f;
        Span<Vector2> choices = onSide
            ? [point with { Y = blocked.Min.Y }, point with { Y = blocked.Max.Y }]
            : [point with { X = blocked.Min.X }, point with { X = blocked.Max.X }];
        var best = point;
        var nearest = float.MaxValue;
        foreach (var choice in choices)
        {
            var distance = Vector2.DistanceSquared(choice, point);
            var isOnEdge =
                Vector2.GreaterThanOrEqualAll(choice, min - Vector2.One)
                && Vector2.LessThanOrEqualAll(choice, max + Vector2.One);
            if (isOnEdge && distance < nearest)
            {
                (best, nearest) = (choice, distance);
            }
        }

        return best;
    }

    /// <summary>A viewport coordinate near one edge or the other.</summary>
    public static float RandomViewportCorner()
    {
        var inset = Rng.Shared.Range(0.05f, 0.3f);
        return Rng.Shared.Chance(0.5f) ? inset : 1f - inset;
    }
}
