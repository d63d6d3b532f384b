namespace Brightmoor.Engine.Rendering;

public sealed partial class Mesh
{
    /// <summary>Makes the bounds follow the positions again.</summary>
    public Mesh FitBounds()
    {
        bounds = Bounds.Around(Positions);
        boundsAreStale = false;
        boundsAreFixed = false;
        return this;
    }

    /// <summary>Gives each vertex the mean direction of the triangles that use it, weighted by their areas.</summary>
    public Mesh ComputeNormals()
    {
        var sums = normals.Resize(VertexCount);
        sums.Clear();
        for (var subMesh = 0; subMesh < SubMeshCount; subMesh++)
        {
            var indices = Indices(subMesh);
            for (var first = 0; first + 2 < indices.Length; first += 3)
            {
                (int a, int b, int c) = (indices[first], indices[first + 1], indices[first + 2]);
                Vector3 face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
                sums[a] += face;
                sums[b] += face;
                sums[c] += face;
            }
        }

        foreach (ref var sum in sums)
        {
            sum = sum.LengthSquared() > 0f ? Vector3.Normalize(sum) : Vector3.UnitY;
        }

        VertexVersion++;
        return this;
    }
}
