using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// What the map camera draws under the buildings' blocks: the city's water, land, blocks and roads, flat on the map's
/// layer, and the sights' seals over them; and the plane on the waypoint layer where a tap on the map finds the ground.
/// </summary>
public static class MapGround
{
    /// <summary>Metres below the street at which the plane for waypoints lies, under every flat layer of the map.</summary>
    private const float PlaneDepth = 1f;

    private static readonly Lock Building = new();
    private static (CityPlan Plan, CityMap Map)? made;

    /// <summary>Works the map out beside the city's other meshes; it needs the ground's tiles.</summary>
    public static CityMap For(CityPlan plan, CityGround ground)
    {
        lock (Building)
        {
            if (made is not { } known || known.Plan != plan)
            {
                made = (plan, CityMap.Build(plan, ground));
            }

            return made.Value.Map;
        }
    }

    public static void Build(SceneObject parent, CityPlan plan, CityGround ground)
    {
        var map = new SceneObject("Map ground", parent) { Layer = GameLayers.Minimap };
        foreach (var tile in For(plan, ground).Flat)
        {
            new SceneObject(tile.Name, map) { Layer = GameLayers.Minimap }.Add(
                new MeshRenderer
                {
                    Mesh = tile,
                    Material = MapLook.Ground,
                    Shadows = ShadowCasting.Off,
                    ReceivesShadows = false,
                }
            );
        }

        foreach (var seal in For(plan, ground).Seals)
        {
            var point = new Vector3(seal.Middle.X, 0f, seal.Middle.Y);
            new SceneObject(seal.Mesh.Name, map) { Layer = GameLayers.Minimap, Position = point }
                .Add(
                    new MeshRenderer
                    {
                        Mesh = seal.Mesh,
                        Material = MapLook.SealMaterial,
                        Shadows = ShadowCasting.Off,
                        ReceivesShadows = false,
                    }
                )
                .Owner.Add(new MapSeal { Point = point, Radius = seal.Radius });
        }

        var area = plan.Area.Padded(CityMeasures.BoundaryMargin);
        var plane = new SceneObject("Waypoint ground", parent) { Layer = GameLayers.MinimapWaypoint };
        plane.Add(
            new BoxCollider
            {
                Center = new Vector3(area.Center.X, -PlaneDepth, area.Center.Y),
                Size = new Vector3(area.Width, 0.2f, area.Height),
            }
        );
    }
}
