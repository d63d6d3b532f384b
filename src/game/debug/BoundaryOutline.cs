using Brightmoor.Engine.Particles;
using Brightmoor.Game;

namespace HALDENUtilities.Debugging;

/// <summary>
/// Draws the outline of every play-area boundary in the world while it is shown: each edge at the bottom and the top of
/// its band of heights, and a post at each corner, in the colour in which the boundary is authored.
/// </summary>
public static class BoundaryOutline
{
    /// <summary>Metres: wide enough to be read from the far side of the city.</summary>
    private const float LineWidth = 2.5f;

    private static readonly Color OutlineColor = new(0.1f, 0.85f, 1f, 0.9f);

    private static SceneObject? _root;

    private static Material Material =>
        field ??= new Material("unlit") { Name = "Boundary outline", Cull = CullMode.Off }.Blended();

    public static bool IsShown => _root != null;

    /// <summary>How many lines stand, for the boundaries that were there when it was shown.</summary>
    public static int LineCount => _root == null ? 0 : _root.GetAllBelow<Line>().Count();

    public static void Show()
    {
        Hide();
        var root = new SceneObject("[Debug] Boundary outline");
        foreach (var boundary in Find.All<Vesk_Boundary>().Where(boundary => boundary.HasValidPolygon))
        {
            Outline(boundary, root);
        }

        _root = root;
    }

    public static void Hide()
    {
        _root.OrNull()?.Destroy();
        _root = null;
    }

    private static void Outline(Vesk_Boundary boundary, SceneObject root)
    {
        var (low, high) = (
            MathF.Min(boundary.minimumHeight, boundary.maximumHeight),
            MathF.Max(boundary.minimumHeight, boundary.maximumHeight)
        );
        var owner = boundary.Owner;
        List<Vector3> Ring(float height) =>
            [
                .. boundary.Points.Select(point => owner.PointToWorld(point with { Y = height })),
                owner.PointToWorld(boundary.Points[0] with { Y = height }),
            ];

        Draw(root, Ring(low));
        Draw(root, Ring(high));
        foreach (var corner in boundary.Points)
        {
            Draw(root, [owner.PointToWorld(corner with { Y = low }), owner.PointToWorld(corner with { Y = high })]);
        }
    }

    private static void Draw(SceneObject root, List<Vector3> points)
    {
        var line = new SceneObject("Line", root);
        line.Add(
            new Line
            {
                Material = Material,
                Color = OutlineColor,
                StartWidth = LineWidth,
                EndWidth = LineWidth,
                IsInWorld = true,
                Points = points,
            }
        );
    }
}
