/*
 * Turns the plan's sites into scene objects, drawing on the mesh caches in LandmarkModels. Prepare
 * fills those caches and returns once they are full; a site placed earlier builds its meshes on
 * the calling thread. Place makes a root, hangs the levels of detail under it, then adds the
 * collider and the parts that only some kinds have.
 */
using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>Stands the plan's sites in the scene.</summary>
public static class Landmarks
{
    /// <summary>Builds every mesh, on any thread.</summary>
    public static void Prepare() => Parallel.ForEach(Enum.GetValues<SiteKind>(), kind =>
        {
            LandmarkModels.Of(kind);
            // Place gives the bridge its parts through Bridge.AddParts and never asks for its
            // solid mesh, so none is built.
            if (kind != SiteKind.Bridge)
            {
                LandmarkModels.SolidOf(kind);
            }
        });

    public static List<PlacedLandmark> Build(CityPlan plan, SceneObject? parent) =>
        [.. plan.Sites.Select(site => Place(site, parent))];

    public static PlacedLandmark Place(Site site, SceneObject? parent = null)
    {
        var root = new SceneObject(site.Kind.ToString(), parent)
        {
            Tag = Tags.SpecialBuilding,
            Layer = GameLayers.Building,
        };
        root.SetPose(site.Position, site.Rotation);
        var meshes = LandmarkModels.Of(site.Kind);
        // The bridge's levels stand in one object, which it hides as a whole once it comes apart.
        var holder = site.Kind == SiteKind.Bridge ? new SceneObject("Whole bridge", root) : root;
        SceneObject[] levels = [.. meshes.Select(mesh => Show(mesh, holder))];
        foreach (var level in levels[1..])
        {
            level.SetActive(false);
        }

        if (site.Kind == SiteKind.Bridge)
        {
            Bridge.AddParts(root, holder);
        }
        else
        {
            root.Add(new MeshCollider { Mesh = LandmarkModels.SolidOf(site.Kind) });
        }

        if (site.Kind == SiteKind.FerrisWheel)
        {
            FerrisWheel.AddWheel(root);
        }

        return new PlacedLandmark(site, root, levels, site.Kind == SiteKind.Lighthouse ? Harbour.Beam(root) : null);
    }

    internal static SceneObject Show(Mesh mesh, SceneObject parent)
    {
        // In the order in which LandmarkDraft fills the sub-meshes: vertex colours, then facade. A
        // mesh without a facade takes only the first; a third sub-mesh would make the slice throw.
        Material[] materials = [LandmarkModels.Floodlit, FacadeMaterials.Whole];
        var model = new SceneObject(mesh.Name, parent) { Layer = GameLayers.Building };
        return model.Add(new MeshRenderer { Mesh = mesh, Materials = materials[..mesh.SubMeshCount] }).Owner;
    }
}
