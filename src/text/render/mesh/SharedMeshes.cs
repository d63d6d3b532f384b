namespace Penrow;

/// <summary>The scratch meshes, one for each segment, through which every label hands its quads to its renderers.</summary>
public static class SharedMeshes
{
    private const int FirstCapacity = 4;

    private static readonly List<Mesh?> meshes = new(FirstCapacity);

    public static Mesh Get(int index)
    {
        while (meshes.Count <= index)
        {
            meshes.Add(null);
        }

        return meshes[index] ??= new Mesh("Lettra Shared Mesh");
    }
}
