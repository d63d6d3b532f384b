namespace Brightmoor.Game;

/// <summary>The materials of one scene, whose shaders the loading screen compiles before the scene shows.</summary>
public sealed class SceneMaterialSet : Asset
{
    public const string ResourcePrefix = "MaterialWarmup/";

    public string SceneName = "";

    public List<Material> Materials = [];
}
