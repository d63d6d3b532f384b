namespace Brightmoor.Content;

// Shapes with flat faces. Their texture coordinates are in metres, except a panel's.
public sealed partial class MeshBuilder
{
    /// <summary>Just under the angle of a bevel, which thus stays crisp while rounded corners are smooth.</summary>
    private const float BelowBevelCrease = 40f;

    /// <summary>A flat face, convex or not, whose corners run clockwise as seen from its front.</summary>
    public MeshBuilder Face(Color color, params ReadOnlySpan<Vector3> corners)
    {
        var normal = Outlines.NormalOf(corners);
        if (normal == Vector3.Zero)
        {
            return this;
        }

        var up = normal.Perpendicular;
        var right = Vector3.Cross(normal, up);
        var first = VertexCount;
        var flat = new Vector2[corners.Length];
        for (var index = 0; index < corners.Length; index++)
        {
            flat[index] = new Vector2(Vector3.Dot(corners[index], right), Vector3.Dot(corners[index], up));
            Vertex(corners[index], normal, color, flat[index]);
        }

        foreach (var (a, b, c) in Outlines.Triangulate(flat))
        {
            Join(first + a, first + b, first + c);
        }

        return this;
    }

    /// <summary>A rectangle that faces back along Z, towards an unturned camera, with a whole texture on it.</summary>
    public MeshBuilder Panel(Color color, float width, float height, Xyz at = default, Xyz turn = default) =>
        At(
            at,
            _ =>
            {
                var first = VertexCount;
                foreach (var uv in (ReadOnlySpan<Vector2>)[new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)])
                {
                    Vertex(new Vector3((uv.X - 0.5f) * width, (uv.Y - 0.5f) * height, 0f), Vector3.Back, color, uv);
                }

                Join(first, first + 1, first + 2);
                Join(first, first + 2, first + 3);
            },
            turn
        );

    /// <summary>A level face that looks up, from an outline on the ground plan.</summary>
    public MeshBuilder Floor(Color color, IReadOnlyList<Vector2> outline, float height = 0f) =>
        Face(color, [.. Outlines.Clockwise(outline).Select(corner => corner.AtHeight(height))]);

    /// <summary>A box centred on a point. A bevel cuts its edges off, so that they catch the light.</summary>
    public MeshBuilder Box(Color color, Xyz size, Xyz at = default, Xyz turn = default, float bevel = 0f) =>
        At(
            at,
            _ =>
            {
                var outline = Outlines.Rectangle(size.Value.X, size.Value.Z, bevel, cornerSteps: 1);
                Prism(color, outline, -size.Value.Y / 2f, size.Value.Y / 2f, bevel, crease: 0f);
            },
            turn
        );

    /// <summary>A box that stands on a point.</summary>
    public MeshBuilder Block(Color color, Xyz size, Xyz on = default, float bevel = 0f) =>
        Box(color, size, on.Value + Vector3.Up * size.Value.Y / 2f, bevel: bevel);

    /// <summary>A bar of square section between two points.</summary>
    public MeshBuilder Beam(Color color, Xyz from, Xyz to, float thickness)
    {
        var span = to.Value - from.Value;
        return Box(color, (thickness, thickness, span.Length()), from.Value + span / 2f, Quaternion.Facing(span).Euler);
    }

    /// <summary>An outline on the ground plan, raised between two heights and closed at both.</summary>
    public MeshBuilder Prism(
        Color color,
        IReadOnlyList<Vector2> outline,
        float bottom,
        float top,
        float bevel = 0f,
        float crease = BelowBevelCrease
    )
    {
        if (bevel <= 0f)
        {
            return Loft(color, [Ring(outline, bottom), Ring(outline, top)], crease);
        }

        var inset = Outlines.Inset(outline, bevel);
        return Loft(
            color,
            [Ring(inset, bottom), Ring(outline, bottom + bevel), Ring(outline, top - bevel), Ring(inset, top)],
            crease
        );

        static Vector3[] Ring(IReadOnlyList<Vector2> corners, float height) =>
            [.. corners.Select(corner => corner.AtHeight(height))];
    }
}
