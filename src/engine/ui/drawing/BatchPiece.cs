namespace Brightmoor.Engine.UI;

/// <summary>One sub-mesh of a renderer, with all that its vertices on the screen depend on.</summary>
internal readonly record struct BatchPiece(
    SceneObject Owner,
    Mesh Mesh,
    int SubMesh,
    int VertexVersion,
    int PoseVersion,
    Color Tint
);
