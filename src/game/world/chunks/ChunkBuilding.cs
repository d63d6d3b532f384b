namespace HALDENUtilities.LOD;

/// <summary>What a chunk needs to draw one of its buildings from afar.</summary>
/// <param name="Owner">The building itself.</param>
/// <param name="Variation">Its index among the variations.</param>
/// <param name="Matrix">Places the variation's simplified mesh.</param>
/// <param name="LowBound">Maps the unit cube onto the building's box.</param>
public sealed record ChunkBuilding(SceneObject Owner, int Variation, Matrix4x4 Matrix, Matrix4x4 LowBound)
{
    public int Id => Owner.InstanceId;

    /// <summary>Whether it has been destroyed.</summary>
    public bool IsCulled { get; internal set; }

    /// <summary>Metres from a point to the building's box, 0 inside it.</summary>
    public float DistanceTo(Vector3 point)
    {
        var middle = LowBound.Translation;
        var offset = point - middle;
        var nearest = middle;
        foreach (
            var edge in (ReadOnlySpan<Vector3>)[LowBound.X.AsVector3(), LowBound.Y.AsVector3(), LowBound.Z.AsVector3()]
        )
        {
            var length = edge.Length();
            if (length > 0f)
            {
                var along = edge / length;
                nearest += along * Math.Clamp(Vector3.Dot(offset, along), -length / 2f, length / 2f);
            }
        }

        return Vector3.Distance(point, nearest);
    }
}
