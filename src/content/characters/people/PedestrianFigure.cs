using System.Collections.Concurrent;

namespace Brightmoor.Content;

/// <summary>
/// A townsperson as a model: the bones of their proportions under a root, and three levels of detail after them. The
/// first level is the whole body in one mesh, with the face's shapes, since a ragdoll takes it over; the others are
/// hidden until they are wanted. Skins are modelled once for each person and level, on any thread.
/// </summary>
public static class PedestrianFigure
{
    /// <summary>The kit's level of detail for each of the game's mesh levels, from the nearest.</summary>
    public static readonly Detail[] Levels = [Detail.Near, Detail.Middle, Detail.Far];

    private static readonly ConcurrentDictionary<(string Name, Detail Detail), Lazy<Skin>> Skins = [];

    public static Material Material => field ??= new Material("pedestrian");

    public static Skin SkinOf(Townsperson person, Detail detail) =>
        Skins.GetOrAdd((person.Name, detail), key => new Lazy<Skin>(() => person.Person.Whole(key.Detail))).Value;

    public static Skeleton SkeletonOf(Townsperson person) => SkinOf(person, Detail.Far).Skeleton;

    /// <summary>Models every level of everyone, spread over the workers.</summary>
    public static void Prepare() =>
        Parallel.ForEach(Townsfolk.All.SelectMany(person => Levels.Select(detail => (person, detail))), pair =>
            _ = SkinOf(pair.person, pair.detail)
        );

    /// <summary>Builds the bones as the root's first child, and the levels after them, with the first one showing.</summary>
    public static SkinnedRenderer[] Build(SceneObject root, Townsperson person)
    {
        SkeletonOf(person).Build(root);
        return [.. Levels.Select((detail, level) => Level(root, level, SkinOf(person, detail)))];
    }

    private static SkinnedRenderer Level(SceneObject root, int level, Skin skin)
    {
        var holder = new SceneObject($"LOD{level}", root) { Layer = root.Layer };
        holder.SetActive(level == 0);
        var renderer = holder.Add(new SkinnedRenderer { Skin = skin, Material = Material });

        // Bound here, each copy comes with its own bones, where it would look them up the first time it is drawn.
        renderer.BindTo(root);
        return renderer;
    }

    /// <summary>One draw from each of a person's tint lists, by a number that picks them.</summary>
    public static PropertyBlock Tinted(Townsperson person, int draw) =>
        new PropertyBlock()
            .Set("_ColorTL", person.Tints.Top[draw % person.Tints.Top.Count])
            .Set("_ColorTR", person.Tints.Bottom[draw / 2 % person.Tints.Bottom.Count])
            .Set("_ColorBL", person.Tints.Accent[draw / 3 % person.Tints.Accent.Count]);
}
