namespace Brightmoor.Engine;

/// <summary>
/// Searches the running scene and the kept objects. Results come in the order of their making, and include active
/// objects whose components have not been created yet.
/// </summary>
public static class Find
{
    private static readonly Dictionary<string, EntityIndex<SceneObject>> ByTag = [];

    /// <summary>The first component of a type, base type or interface.</summary>
    public static T? First<T>(bool includeInactive = false)
        where T : class
    {
        using var found = ScratchList<T>.Borrow();
        return All(includeInactive, found.Items) is [var first, ..] ? first : null;
    }

    /// <summary>Every such component, in the given list (which is emptied first) or a new one.</summary>
    public static List<T> All<T>(bool includeInactive = false, List<T>? into = null)
        where T : class
    {
        into ??= [];
        into.Clear();
        var kinds = KindsOf<T>.Current;
        foreach (var kind in kinds)
        {
            foreach (var component in kind.Instances.Entities)
            {
                if (!component.IsDestroyed && IsFindable(component.Owner, includeInactive))
                {
                    into.Add((T)(object)component);
                }
            }
        }

        if (kinds.Count > 1)
        {
            into.Sort(static (a, b) => ((Entity)(object)a).InstanceId - ((Entity)(object)b).InstanceId);
        }

        return into;
    }

    public static SceneObject? Tagged(string tag, bool includeInactive = false)
    {
        foreach (var candidate in WithTag(tag))
        {
            if (IsFindable(candidate, includeInactive))
            {
                return candidate;
            }
        }

        return null;
    }

    public static List<SceneObject> AllTagged(string tag, bool includeInactive = false)
    {
        List<SceneObject> found = [];
        foreach (var candidate in WithTag(tag))
        {
            if (IsFindable(candidate, includeInactive))
            {
                found.Add(candidate);
            }
        }

        return found;
    }

    /// <summary>An active object by name. Names are not indexed, so this walks the whole tree.</summary>
    public static SceneObject? Named(string name) =>
        Scenes.AllObjects().FirstOrDefault(candidate => candidate.IsActive && candidate.Name == name);

    internal static void Retag(SceneObject tagged, string oldTag, string newTag)
    {
        if (oldTag == newTag || tagged.IsTemplate)
        {
            return;
        }

        ByTag.GetValueOrDefault(oldTag)?.Remove(tagged);
        if (newTag.Length > 0)
        {
            if (!ByTag.TryGetValue(newTag, out var index))
            {
                ByTag[newTag] = index = new();
            }

            index.Add(tagged);
        }
    }

    internal static void NoteDestroyed(SceneObject destroyed) =>
        ByTag.GetValueOrDefault(destroyed.Tag)?.NoteDestroyed();

    /// <summary>Lets go of everything destroyed, so that the indexes keep no old scene in memory.</summary>
    internal static void Sweep()
    {
        foreach (var index in ByTag.Values)
        {
            index.Sweep();
        }

        foreach (var kind in ComponentKind.All)
        {
            kind.Instances.Sweep();
        }
    }

    private static ReadOnlySpan<SceneObject> WithTag(string tag) =>
        ByTag.TryGetValue(tag, out var index) ? index.Entities : [];

    private static bool IsFindable(SceneObject candidate, bool includeInactive) =>
        candidate.IsActive || (includeInactive && !candidate.IsDestroyed && candidate.Stage.IsActive);

    private static class KindsOf<T>
    {
        private static readonly List<ComponentKind> Matching = [];
        private static int kindsSeen;

        public static List<ComponentKind> Current
        {
            get
            {
                for (; kindsSeen < ComponentKind.All.Count; kindsSeen++)
                {
                    if (ComponentKind.All[kindsSeen].Type.IsAssignableTo(typeof(T)))
                    {
                        Matching.Add(ComponentKind.All[kindsSeen]);
                    }
                }

                return Matching;
            }
        }
    }
}
