namespace Brightmoor.Content;

/// <summary>
/// Where each area files its assets and layer masks, from its own <see cref="IContentModule"/>:
/// <c>Registry.Sounds("Foley").Add("Footstep", HeroSounds.Footstep, HeroSounds.FootstepOnSoil)</c>. Nothing is built until it is asked for.
/// </summary>
public static class Registry
{
    public static PrefabHolder Prefabs(string category) => Holder<PrefabHolder>(category);

    public static AudioHolder Sounds(string category) => Holder<AudioHolder>(category);

    public static MaterialHolder Materials(string category) => Holder<MaterialHolder>(category);

    public static MessageHolder Messages(string category) => Holder<MessageHolder>(category);

    public static ShakeHolder Shakes(string category) => Holder<ShakeHolder>(category);

    public static ShakeLoopHolder ShakeLoops(string category) => Holder<ShakeLoopHolder>(category);

    /// <summary>Adds an entry of templates, one for each way of building a root.</summary>
    public static AssetHolderBase<Template> Add(
        this AssetHolderBase<Template> holder,
        string id,
        params Func<SceneObject>[] roots
    ) => holder.Add(id, roots.Length, index => new Template(roots[index]) { Name = $"{id} {index}" });

    /// <summary>Gives an id for a <see cref="LayerSelector"/> to a set of <see cref="Game.GameLayers"/>.</summary>
    public static void Mask(string id, params ReadOnlySpan<int> layers)
    {
        var database = EngineService.Of<Shelves>().Masks;
        database.entries.Add(new(id, LayerMask.Of(layers)));
        Resources.Register(LayerDatabase.ResourceName, () => database);
        LayerDatabase.Initialize();
    }

    private static THolder Holder<THolder>(string category)
        where THolder : Asset, new()
    {
        var holders = EngineService.Of<Shelves>().Holders;
        var path = AssetManager.PathOf(typeof(THolder), category);
        if (!holders.TryGetValue(path, out var holder))
        {
            holders[path] = holder = new THolder { Name = path[AssetManager.Folder.Length..] };
            Resources.Register(path, () => holder);
        }

        return (THolder)holder;
    }

    private sealed class Shelves : EngineService
    {
        public Dictionary<string, Asset> Holders { get; } = [];

        public LayerDatabase Masks { get; } = new() { Name = LayerDatabase.ResourceName };
    }
}
