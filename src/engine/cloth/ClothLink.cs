namespace Brightmoor.Engine.Fabric;

/// <summary>Two points of a cloth that keep their distance. Each takes its share of the correction; a pinned one takes none.</summary>
internal readonly record struct ClothLink(int A, int B, float Length, float ShareOfA, float ShareOfB);

/// <summary>
/// Three points of a cloth, a step apart across it, that a bound edge draws back into the curve of its cut:
/// <see cref="RestBend"/> out of line along the sheet's normal. Each takes its share of the correction, for each unit of
/// stiffness; a pinned one takes none.
/// </summary>
internal readonly record struct ClothBinding(
    int Edge,
    int Middle,
    int Beyond,
    float ShareOfEdge,
    float ShareOfMiddle,
    float ShareOfBeyond,
    float RestBend
);
