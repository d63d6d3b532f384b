namespace Brightmoor.Engine.UI;

public sealed partial class UiRect
{
    /// <summary>The upright box round it, in screen pixels.</summary>
    public Rect ScreenArea => BoxAround(Area, Owner.WorldMatrix);

    /// <summary>Writes four corners in screen pixels, clockwise from the bottom left.</summary>
    public void GetScreenCorners(Span<Vector3> corners)
    {
        ReadOnlySpan<Vector2> places = [Anchor.BottomLeft, Anchor.TopLeft, Anchor.TopRight, Anchor.BottomRight];
        for (var index = 0; index < places.Length; index++)
        {
            corners[index] = Owner.PointToWorld(new Vector3(Area.PointAt(places[index]), 0f));
        }
    }

    /// <summary>Finds the point of its own plane under a screen point; false when it is scaled to nothing or edge on.</summary>
    public bool TryScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        var canInvert = Matrix3x2.Invert(Flatten(Owner.WorldMatrix), out var inverse);
        local = canInvert ? Vector2.Transform(screenPoint, inverse) : default;
        return canInvert;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        TryScreenToLocal(screenPoint, out var local) && Area.Contains(local);

    /// <summary>The upright box round it, in another object's space.</summary>
    public Rect AreaIn(SceneObject space) => BoxAround(Area, Owner.WorldMatrix * space.WorldMatrix.Inverted);

    internal static Rect BoxAround(Rect area, in Matrix4x4 matrix)
    {
        var flat = Flatten(matrix);
        var size = Vector2.Abs(flat.X * area.Width) + Vector2.Abs(flat.Y * area.Height);
        return Rect.Centered(Vector2.Transform(area.Center, flat), size);
    }

    private static Matrix3x2 Flatten(in Matrix4x4 matrix) =>
        new(matrix.M11, matrix.M12, matrix.M21, matrix.M22, matrix.M41, matrix.M42);
}
