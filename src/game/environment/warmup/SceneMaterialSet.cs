namespace Brightmoor.Game;

/// <summary>The materials of one scene, whose shaders the loading screen compiles before the scene shows.</summary>
public sealed class SceneMaterialSet : Asset
{
    public const string ResourcePrefix = MaterialWarmup.ResourceFolder + "/";

    /// <summary>The name under which a warmed set is remembered.</summary>
    public string SceneName = "";

    /// <summary>Where the scene is built from; for information only.</summary>
    public string ScenePath = "";

    /// <summary>The build that made the set; for information only.</summary>
    public string BuildStamp = "";

    /// <summary>Entries may be missing, as when a material was deleted after the set was made.</summary>
    public List<Material?> Materials = [];

    /// <summary>Parallel to <see cref="Materials"/>: bit p of entry i says whether to warm pass p of material i.</summary>
    public int[]? WarmPassMasks;

    /// <summary>
    /// Parallel to <see cref="Materials"/>: how each is drawn. Without it, or with one that doesn't match the list, each
    /// is warmed as a mesh.
    /// </summary>
    public DrawnAs[]? Forms;

    /// <summary>How to warm a material of the list.</summary>
    public DrawnAs FormOf(int index) =>
        Forms != null && Forms.Length == Materials.Count && index >= 0 && index < Forms.Length
            ? Forms[index]
            : DrawnAs.Mesh;

    /// <summary>
    /// Whether to warm a pass of a material. Without masks, or with masks that don't match the list, every pass is
    /// warmed; so are passes beyond those that a mask can name.
    /// </summary>
    public bool WarmsPass(int index, int pass)
    {
        const int LastMaskedPass = 30;
        if (WarmPassMasks == null)
        {
            return true;
        }

        var matches = index >= 0 && WarmPassMasks.Length == Materials.Count && index < Materials.Count;
        return !matches || pass < 0 || pass > LastMaskedPass || (WarmPassMasks[index] & (1 << pass)) != 0;
    }
}
