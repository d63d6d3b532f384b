/*
 * Looks templates up through AssetManager and makes copies of them in the scene. The selector
 * overloads unpack category, id and index and end in the string overloads, which fetch the
 * template with GetPrefab. A missing template is warned about there and gives null instead of a
 * copy. SpawnSelector takes the copy's pose from its caller, SpawnChildSelector does not.
 */
namespace HALDENUtilities.Assets;

/// <summary>Spawns the registry's templates. A random selector draws anew on every call.</summary>
public static class PrefabExtensions
{
    /// <summary>Holds whatever is spawned without a parent, and goes with the scene.</summary>
    public static SceneObject Parent => field = field.OrNull() ?? new SceneObject("[Runtime] PREFAB INSTANCE");

    /// <summary>
    /// A null parent is passed on as it is; the fallback to Parent belongs to SpawnSelector.
    /// </summary>
    public static SceneObject? SpawnChildSelector(
        this SceneObject? parent,
        string category,
        string id,
        int index = 0,
        bool worldPositionStays = false
    )
    {
        var template = GetPrefab(category, id, index);
        // With worldPositionStays the template's own root pose is passed explicitly, in the same
        // form of call that SpawnSelector makes with its caller's pose. Otherwise only the parent
        // is given.
        return worldPositionStays
            ? template?.Instantiate(template.Root.Position, template.Root.Rotation, parent)
            : template?.Instantiate(parent);
    }

    public static SceneObject? SpawnChildSelector(
        this SceneObject? parent,
        PrefabSelector selector,
        bool worldPositionStays = false
    ) => SpawnChildSelector(parent, selector.category, selector.id, selector.index, worldPositionStays);

    /// <param name="destroyTime">The copy's life in game time; 0 leaves it to the caller.</param>
    public static SceneObject? SpawnSelector(
        string category,
        string id,
        Vector3 position,
        Quaternion rotation,
        SceneObject? parent = null,
        int index = 0,
        float destroyTime = 0f
    )
    {
        var instance = GetPrefab(category, id, index)?.Instantiate(position, rotation, parent.OrNull() ?? Parent);
        if (destroyTime > 0f)
        {
            instance.Destroy(destroyTime);
        }

        return instance;
    }

    /// <summary>
    /// The copy goes under the shared Parent, since no parent is given.
    /// </summary>
    public static SceneObject? SpawnSelector(
        this PrefabSelector selector,
        Vector3 position,
        Quaternion rotation,
        float destroyTime = 0f
    ) => SpawnSelector(selector, position, rotation, parent: null, destroyTime);

    public static SceneObject? SpawnSelector(
        this PrefabSelector selector,
        Vector3 position,
        Quaternion rotation,
        SceneObject? parent,
        float destroyTime = 0f
    ) => SpawnSelector(selector.category, selector.id, position, rotation, parent, selector.index, destroyTime);

    public static Template? GetPrefab(string category, string id, int index = 0)
    {
        var template = AssetManager.GetAssetFrom<PrefabHolder, Template>(category, id, index);
        return AssetManager.WarnIfMissing(template, "PrefabExtension", "prefab", category, id);
    }

    /// <summary>A component on the template's own root.</summary>
    public static T? GetPrefab<T>(string category, string id, int index = 0)
        where T : class
    {
        var template = GetPrefab(category, id, index);
        var component = template?.Root.Get<T>();
        // A missing template has already been warned about, so only a template that lacks the
        // component is reported here.
        if (template != null && component == null)
        {
            Log.Warning(
                $"[PrefabExtension] Could not get ({typeof(T).Name}) component from prefab for Category: {category}, ID: {id}"
            );
        }

        // It sits on the template, as nothing is spawned here: use it to read settings, not to act
        // in the scene.
        return component;
    }

    public static T? GetPrefab<T>(this PrefabSelector selector)
        where T : class => GetPrefab<T>(selector.category, selector.id, selector.index);
}
