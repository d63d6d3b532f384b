namespace Brightmoor.Engine.Physics;

/// <summary>Examines the items that a search of a <see cref="BoundsTree{T}"/> comes upon.</summary>
internal interface ITreeVisitor<in T>
{
    /// <summary>How far the search still has to look. Lowering it prunes the rest.</summary>
    float Reach { get; }

    void Visit(T item);
}
