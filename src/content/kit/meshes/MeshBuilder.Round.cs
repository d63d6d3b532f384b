namespace Brightmoor.Content;

// Shapes with curved faces. Their texture coordinates run from 0 to 1 around and along them.
public sealed partial class MeshBuilder
{
    /// <summary>Faces that meet at a sharper angle than this, in degrees, keep a hard edge.</summary>
    public const float DefaultCrease = 50f;

    /// <summary>Turns a profile about the upright axis. The outside lies to the right of one who walks up the profile.</summary>
    public MeshBuilder Lathe(Color color, params ReadOnlySpan<(float Radius, float Height)> profile) =>
        Lathe(color, Sides, DefaultCrease, profile);

    public MeshBuilder Lathe(
        Color color,
        int sides,
        float crease,
        params ReadOnlySpan<(float Radius, float Height)> profile
    )
    {
        var circle = Outlines.Ellipse(1f, 1f, sides);
        var rings = new Vector3[profile.Length][];
        for (var index = 0; index < profile.Length; index++)
        {
            var (radius, height) = profile[index];
            rings[index] = [.. circle.Select(direction => (direction * radius).AtHeight(height))];
        }

        return Skin(color, rings, isClosed: true, crease);
    }

    /// <summary>A closed cylinder centred on a point, upright unless it is turned.</summary>
    public MeshBuilder Cylinder(Color color, float radius, float length, Xyz at = default, Xyz turn = default) =>
        At(
            at,
            _ => Prism(color, Outlines.Ellipse(radius, radius, Sides), -length / 2f, length / 2f, crease: 80f),
            turn
        );

    /// <summary>A cone that stands on a point.</summary>
    public MeshBuilder Cone(Color color, float radius, float height, Xyz on = default) =>
        At(on, _ => Lathe(color, Sides, crease: 80f, (0f, 0f), (radius, 0f), (0f, height)));

    public MeshBuilder Sphere(Color color, float radius, Xyz at = default) =>
        Ellipsoid(color, (radius, radius, radius), at);

    public MeshBuilder Ellipsoid(Color color, Xyz radii, Xyz at = default, Xyz turn = default) =>
        At(at, _ => Lathe(color, Sides, crease: 180f, [.. Arc(1f, -90f, 90f, Math.Max(Sides / 2, 2))]), turn, radii);

    /// <summary>An upright capsule centred on a point. The height includes its round ends.</summary>
    public MeshBuilder Capsule(Color color, float radius, float height, Xyz at = default, Xyz turn = default)
    {
        var steps = Math.Max(Sides / 4, 1);
        var reach = MathF.Max(height / 2f - radius, 0f);
        var lower = Arc(radius, -90f, 0f, steps).Select(point => (point.Radius, point.Height - reach));
        var upper = Arc(radius, 0f, 90f, steps).Select(point => (point.Radius, point.Height + reach));
        return At(at, _ => Lathe(color, Sides, crease: 180f, [.. lower, .. upper]), turn);
    }

    /// <summary>A ring that lies flat unless it is turned.</summary>
    public MeshBuilder Torus(Color color, float radius, float thickness, Xyz at = default, Xyz turn = default)
    {
        var section = Arc(thickness / 2f, -180f, 180f, Math.Max(Sides / 2, 3))
            .Select(point => (point.Radius + radius, point.Height));
        return At(at, _ => Lathe(color, Sides, crease: 180f, [.. section]), turn);
    }

    /// <summary>A round pipe along a path.</summary>
    public MeshBuilder Tube(Color color, float radius, params Xyz[] path) =>
        Tube(color, [.. path.Select(point => (point.Value, radius))]);

    /// <summary>A round pipe along a path, with a radius for each point.</summary>
    public MeshBuilder Tube(Color color, IReadOnlyList<(Vector3 Point, float Radius)> path)
    {
        var circle = Outlines.Ellipse(1f, 1f, Math.Max(Sides / 2, 3));
        var rings = new Vector3[path.Count][];
        var frame = Quaternion.Identity;
        for (var index = 0; index < path.Count; index++)
        {
            // Each frame is the last one turned as little as will do, so that the pipe never twists.
            var (point, radius) = path[index];
            var arriving = (point - path[Math.Max(index - 1, 0)].Point).Normalized;
            var leaving = (path[Math.Min(index + 1, path.Count - 1)].Point - point).Normalized;
            frame = Quaternion.Between(frame * Vector3.Up, arriving + leaving) * frame;
            rings[index] = [.. circle.Select(direction => point + frame * (direction * radius).AtHeight(0f))];
        }

        return Loft(color, rings, crease: 130f);
    }

    /// <summary>A solid through cross-sections that have equally many points, in either direction, closed at both ends.</summary>
    public MeshBuilder Loft(Color color, IReadOnlyList<Vector3[]> sections, float crease = DefaultCrease)
    {
        var runsClockwise = 0f;
        for (var index = 1; index < sections.Count; index++)
        {
            var facing = Outlines.NormalOf(sections[index - 1]) + Outlines.NormalOf(sections[index]);
            runsClockwise += Vector3.Dot(
                facing,
                Bounds.Around(sections[index]).Center - Bounds.Around(sections[index - 1]).Center
            );
        }

        var rings = runsClockwise >= 0f ? sections : [.. sections.Reverse()];
        return Skin(color, rings, isClosed: true, crease)
            .Face(color, [.. Enumerable.Reverse(rings[0])])
            .Face(color, rings[^1]);
    }

    /// <summary>
    /// A sheet through rows of points. Seen from its front, each row runs to the left and the rows go upwards; a closed
    /// one joins each row's end to its start.
    /// </summary>
    public MeshBuilder Skin(Color color, IReadOnlyList<Vector3[]> rows, bool isClosed, float crease = DefaultCrease)
    {
        var sheet = new PointSheet(rows, isClosed, crease);
        Dictionary<(int Row, int Column, Vector3 Normal), int> shared = [];
        for (var row = 0; row < sheet.CellRows; row++)
        {
            for (var column = 0; column < sheet.CellColumns; column++)
            {
                var cell = new Int2(column, row);
                Triangle(cell, new Int2(0, 0), new Int2(1, 0), new Int2(1, 1));
                Triangle(cell, new Int2(0, 0), new Int2(1, 1), new Int2(0, 1));
            }
        }

        return this;

        void Triangle(Int2 cell, Int2 a, Int2 b, Int2 c)
        {
            if (sheet.HasArea(cell + a, cell + b, cell + c))
            {
                Join(Corner(cell, cell + a), Corner(cell, cell + b), Corner(cell, cell + c));
            }
        }

        int Corner(Int2 cell, Int2 point)
        {
            var key = (point.Y, point.X, Normal: sheet.NormalAt(point, cell));
            if (!shared.TryGetValue(key, out var vertex))
            {
                var uv = (Vector2)point / new Vector2(sheet.CellColumns, sheet.CellRows);
                shared[key] = vertex = Vertex(sheet[point], key.Normal, color, uv);
            }

            return vertex;
        }
    }

    private static IEnumerable<(float Radius, float Height)> Arc(
        float radius,
        float fromDegrees,
        float toDegrees,
        int steps
    ) =>
        Enumerable
            .Range(0, steps + 1)
            .Select(step => float.SinCosPi(Maths.Lerp(fromDegrees, toDegrees, (float)step / steps) / 180f))
            .Select(angle => (angle.CosPi * radius, angle.SinPi * radius));
}
