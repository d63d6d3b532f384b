using System.Runtime.InteropServices;

namespace Brightmoor.Engine.Particles;

/// <summary>
/// Gathers the four-cornered faces of particles and ribbons. The first set of texture coordinates holds the texture's,
/// then the place within the face from 0 to 1; the second holds the particle's progress and seed. Normals point
/// away from the middle.
/// </summary>
internal sealed class QuadBatch
{
    private static readonly QuadBatch Shared = new();

    private readonly List<Vector2> lives = [];
    private readonly List<Vector3> outwards = [];
    private readonly List<int> indices = [];

    public List<Vector3> Positions { get; } = [];

    public List<Color32> Colors { get; } = [];

    public List<Vector4> Uvs { get; } = [];

    /// <summary>The one batch, emptied.</summary>
    public static QuadBatch Begin()
    {
        Shared.Positions.Clear();
        Shared.Colors.Clear();
        Shared.Uvs.Clear();
        Shared.lives.Clear();
        Shared.outwards.Clear();
        Shared.indices.Clear();
        return Shared;
    }

    public void Add(Vector3 center, Vector3 across, Vector3 along, Color32 color, Rect cell, Vector2 life)
    {
        AddRung(center, across, color, cell, height: 0f, life, offset: -along);
        AddRung(center, across, color, cell, height: 1f, life, offset: along);
        JoinLastRungs();
    }

    /// <summary>Adds the two corners at one height of a face, or at one point of a ribbon.</summary>
    public void AddRung(
        Vector3 center,
        Vector3 across,
        Color32 color,
        Rect cell,
        float height,
        Vector2 life,
        Vector3 offset = default
    )
    {
        for (var side = 0; side < 2; side++)
        {
            var outward = side == 0 ? offset - across : offset + across;
            Positions.Add(center + outward);
            outwards.Add(outward.Normalized);
            Colors.Add(color);
            Uvs.Add(new Vector4(cell.PointAt(new Vector2(side, height)), side, height));
            lives.Add(life);
        }
    }

    public void JoinLastRungs()
    {
        var first = Positions.Count - 4;
        indices.AddRange((ReadOnlySpan<int>)[first, first + 2, first + 3, first, first + 3, first + 1]);
    }

    public Mesh CopyTo(Mesh mesh) =>
        mesh.SetPositions(CollectionsMarshal.AsSpan(Positions))
            .SetNormals(CollectionsMarshal.AsSpan(outwards))
            .SetColors(CollectionsMarshal.AsSpan(Colors))
            .SetUvs(0, CollectionsMarshal.AsSpan(Uvs))
            .SetUvs(1, CollectionsMarshal.AsSpan(lives))
            .SetIndices(CollectionsMarshal.AsSpan(indices));
}
