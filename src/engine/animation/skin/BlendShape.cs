namespace Brightmoor.Engine.Animation;

/// <summary>A named change to some vertices of a mesh, such as a blink.</summary>
public sealed class BlendShape
{
    /// <summary>The weight at which the change is whole.</summary>
    public const float FullWeight = 100f;

    private readonly (int Vertex, Vector3 Offset, Vector3 NormalOffset)[] changes;

    /// <param name="offsets">One for each vertex of the mesh. Only those that move are kept.</param>
    /// <param name="normalOffsets">The same for the normals, or empty to leave them.</param>
    public BlendShape(string name, ReadOnlySpan<Vector3> offsets, ReadOnlySpan<Vector3> normalOffsets = default)
    {
        List<(int, Vector3, Vector3)> moved = [];
        for (var vertex = 0; vertex < offsets.Length; vertex++)
        {
            var normalOffset = normalOffsets.IsEmpty ? Vector3.Zero : normalOffsets[vertex];
            if (offsets[vertex] != Vector3.Zero || normalOffset != Vector3.Zero)
            {
                moved.Add((vertex, offsets[vertex], normalOffset));
            }
        }

        (Name, changes) = (name, [.. moved]);
    }

    public string Name { get; }

    internal void Apply(float weight, Span<Vector3> positions, Span<Vector3> normals)
    {
        var amount = weight / FullWeight;
        foreach (var (vertex, offset, normalOffset) in changes)
        {
            positions[vertex] += offset * amount;
            if (!normals.IsEmpty)
            {
                normals[vertex] += normalOffset * amount;
            }
        }
    }
}
