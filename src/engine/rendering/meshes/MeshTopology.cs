namespace Brightmoor.Engine.Rendering;

/// <summary>What a mesh's indices describe.</summary>
public enum MeshTopology
{
    Triangles,
    Lines,
}
