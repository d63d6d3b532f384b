namespace Brightmoor.Game;

/// <summary>A set of materials that hands out copies of its own, which can be changed without touching the sources.</summary>
public sealed class KaloMaterials : Asset
{
    public Material?[] materials = [];

    private Material?[]? instancedMaterials;

    public IReadOnlyList<Material?> SharedMaterials => materials;

    /// <summary>The copies, made on the first read in play; outside play there are none, and nothing is said.</summary>
    public IReadOnlyList<Material?> Materials
    {
        get
        {
            if (!Host.IsRunning)
            {
                return [];
            }

            if (instancedMaterials == null && materials.Length == 0)
            {
                Log.Warning($"{Name}: No source materials assigned.");
                return [];
            }

            return instancedMaterials ??= [.. materials.Select(CopyOf)];
        }
    }

    public void DisposeRuntime() => instancedMaterials = null;

    private static Material? CopyOf(Material? source)
    {
        var copy = source?.Copy();
        copy?.Name = $"{source!.Name} (Instance)";
        return copy;
    }
}
