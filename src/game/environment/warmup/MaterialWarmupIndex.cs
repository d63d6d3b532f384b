namespace Brightmoor.Game;

/// <summary>The table of contents of the warm-up sets: how many materials each scene's set holds.</summary>
public sealed class MaterialWarmupIndex : Asset
{
    public const string ResourceName = MaterialWarmup.ResourceFolder + "/Index";

    public string BuildStamp = "";

    /// <summary>The version of the engine that the sets were made with.</summary>
    public string EngineVersion = "";

    public Entry[]? Scenes;

    /// <summary>The material count of the first entry of that name, or -1.</summary>
    public int CountFor(string? sceneName)
    {
        if (Scenes == null || string.IsNullOrEmpty(sceneName))
        {
            return -1;
        }

        foreach (var entry in Scenes)
        {
            if (entry.SceneName == sceneName)
            {
                return entry.MaterialCount;
            }
        }

        return -1;
    }

    public sealed class Entry
    {
        public string SceneName = "";
        public string ScenePath = "";
        public int MaterialCount;
    }
}
