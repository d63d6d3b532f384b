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
}
