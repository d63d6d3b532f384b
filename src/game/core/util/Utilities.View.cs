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

    /// <summary>A viewport coordinate near one edge or the other.</summary>
    public static float RandomViewportCorner()
    {
        var inset = Rng.Shared.Range(0.05f, 0.3f);
        return Rng.Shared.Chance(0.5f) ? inset : 1f - inset;
    }
}
