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

/// <summary>
/// Two triangles of a cloth that share the edge from <see cref="A"/> to <see cref="B"/>, and the far corners of each,
/// which a fold that turns too sharply about that edge swings back open. Each far corner takes its share of the
/// opening; a pinned one takes none.
/// </summary>
internal readonly record struct ClothHinge(
    int A,
    int B,
    int Tip,
    int OtherTip,
    float ShareOfTip,
    float ShareOfOtherTip
);
