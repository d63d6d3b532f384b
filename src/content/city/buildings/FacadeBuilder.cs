namespace Brightmoor.Content;

/// <summary>Adds walls, roofs and mouldings to a mesh, marked as the facade shader needs them.</summary>
public sealed class FacadeBuilder(MeshBuilder mesh, int row)
{
    /// <summary>Walls round a clockwise outline, with its roof.</summary>
    public FacadeBuilder Storeys(IReadOnlyList<Vector2> outline, float bottom, float top) =>
        Walls(outline, bottom, top, eaves: top).Roof(outline, top);

    /// <summary>A band of the walls of a building whose roof lies at the eaves.</summary>
    public FacadeBuilder Walls(IReadOnlyList<Vector2> outline, float bottom, float top, float eaves)
    {
        for (var index = 0; index < outline.Count; index++)
        {
            Wall(outline[(index + 1) % outline.Count], outline[index], bottom, top, eaves);
        }

        return this;
    }

    public FacadeBuilder Roof(IReadOnlyList<Vector2> outline, float top)
    {
        var extent = outline.Aggregate(Vector2.Zero, (far, corner) => Vector2.Max(far, Vector2.Abs(corner)));
        Mark(FacadePart.Roof, extent * 2f);
        var first = mesh.VertexCount;
        foreach (var corner in outline)
        {
            mesh.Vertex(corner.AtHeight(top), Vector3.Up, Color.White, corner);
        }

        foreach (var (a, b, c) in Outlines.Triangulate(outline))
        {
            mesh.Join(first + a, first + b, first + c);
        }

        return this;
    }

    /// <summary>A profile drawn round an outline, from the bottom up: how far each point stands out, and its height.</summary>
    public FacadeBuilder Moulding(IReadOnlyList<Vector2> outline, params (float Out, float Height)[] profile)
    {
        Mark(FacadePart.Trim, Vector2.Zero);
        Vector3[][] rings =
        [
            .. profile.Select(point =>
                Outlines.Inset(outline, -point.Out).Select(corner => corner.AtHeight(point.Height)).ToArray()
            ),
        ];
        mesh.Skin(Color.White, rings, isClosed: true, crease: 0f);
        return this;
    }

    /// <summary>
    /// An upright strip that stands out from a wall facing +Z, open at the back and at both ends. It carries its width,
    /// so that the shader can leave it out where it is thinner than a pixel and the wall behind it is seen instead.
    /// </summary>
    public FacadeBuilder Pier(FacadePart part, Vector3 foot, float width, float depth, float height)
    {
        Mark(part, new Vector2(MathF.Max(width, depth), 0f));
        var half = width / 2f;
        Vector3[] plan = [new(-half, 0f, 0f), new(-half, 0f, depth), new(half, 0f, depth), new(half, 0f, 0f)];
        mesh.Skin(Color.White, [Raised(0f), Raised(height)], isClosed: false, crease: 0f);
        return this;

        Vector3[] Raised(float by) => [.. plan.Select(corner => foot + corner + Vector3.Up * by)];
    }

    private void Wall(Vector2 left, Vector2 right, float bottom, float top, float eaves)
    {
        var along = (right - left).Normalized;
        var normal = new Vector3(along.Y, 0f, -along.X);
        var cells = MathF.Max(MathF.Round(Vector2.Distance(left, right) / CityMeasures.BuildingCell), 1f);
        var width = cells * CityMeasures.BuildingCell;
        Mark(FacadePart.Wall, new Vector2(width, eaves));
        var first = mesh.Vertex(left.AtHeight(bottom), normal, Color.White, new Vector2(0f, bottom));
        mesh.Vertex(left.AtHeight(top), normal, Color.White, new Vector2(0f, top));
        mesh.Vertex(right.AtHeight(top), normal, Color.White, new Vector2(width, top));
        mesh.Vertex(right.AtHeight(bottom), normal, Color.White, new Vector2(width, bottom));
        mesh.Join(first, first + 1, first + 2);
        mesh.Join(first, first + 2, first + 3);
    }

    private void Mark(FacadePart part, Vector2 size) => mesh.WithExtra(new Vector4(row, size.X, size.Y, (float)part));
}
