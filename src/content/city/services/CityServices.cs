/*
 * Hangs the city's managers under one "Services" object and wires them to the ground, landmarks
 * and light poles that the caller has already built. Install registers the night materials under
 * the category and name by which the lights later select them, so both sides share the same
 * constants. Prepare only passes on to the soundscape, whose sounds can be made before there is a
 * scene.
 */
using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Content;

/// <summary>Gives the standing city its managers: water, night lights, sound, paths and the world's own.</summary>
internal sealed class CityServices : IContentModule
{
    private const string MaterialCategory = "City";
    private const string NightMaterials = "Night Glow";
    private const float MarkerHeight = 9f;

    public static void Prepare() => CitySoundscape.Prepare();

    public static void Build(
        CityPlan plan,
        CityGround ground,
        IEnumerable<PlacedLandmark> landmarks,
        StaticGenericRenderer poles,
        SceneObject parent
    )
    {
        var root = new SceneObject("Services", parent);
        root.Add(new KaloLODManager());
        root.Add(World(plan, ground, root));
        root.Add(new DepthFog());
        root.Add(Lights(ground, landmarks, poles));
        // The water manager sits on the water volume's own object, not under the services root.
        ground.WaterVolume.Owner.Add(WaterEffects.Manager());
        CitySoundscape.Build(plan, root);
        CityPaths.Build(plan, root);
    }

    /// <summary>
    /// The materials are given as a function, so installing the module doesn't itself create them.
    /// </summary>
    public void Install() => Registry.Materials(MaterialCategory).AddSet(NightMaterials, () => CityGlow.Materials);

    /// <summary>
    /// The ground must have at least one water renderer, since the first supplies WaterMesh. The
    /// water renderers are also listed among the city's meshes, after the tiles.
    /// </summary>
    private static WorldManager World(CityPlan plan, CityGround ground, SceneObject root) =>
        new()
        {
            HospitalMarker = HospitalMarker(plan.PlaceOf(PlaceKind.HospitalDropOff), root),
            CityMeshs = [.. ground.Tiles, .. ground.WaterRenderers],
            WaterMesh = ground.WaterRenderers[0],
            Water_High = ground.WaterHigh,
            Water_Potato = ground.WaterLow,
            FlyHeightLimitMessage = "You can't fly any higher right now",
            DestructionShakeLoop = Shakes.Tremor("Collapse", degrees: 2.4f, frequency: 13f),
        };

    private static CityLights Lights(
        CityGround ground,
        IEnumerable<PlacedLandmark> landmarks,
        StaticGenericRenderer poles
    )
    {
        // The lightmap goes into shared data and not onto the component. Its area is described by
        // one corner and its width alone, so no separate depth is passed on.
        var shared = VeskResource.Data;
        (shared.Lightmap, shared.LightmapOffset, shared.LightmapSize) = (
            ground.Lightmap,
            ground.LightmapArea.Min,
            ground.LightmapArea.Width
        );
        // OfType also drops nulls, so a landmark without night lights adds no entry.
        return new CityLights
        {
            LightPoleRenderer = poles,
            LightConeMaterial = PropModels.LightCone,
            EmissionMaterial = new MaterialSelectorArray(MaterialCategory, NightMaterials),
            CustomLightObjects =
            [
                ground.RunwayLights,
                .. landmarks.Select(landmark => landmark.NightLights).OfType<SceneObject>(),
            ],
        };
    }

    /// <summary>A ring of light that fades upwards. It is hidden until there is somebody to bring.</summary>
    private static MeshRenderer HospitalMarker(Place dropOff, SceneObject parent)
    {
        // The fade is steep: opacity is 0.35 at the foot, about 0.05 at a third of the height and
        // zero at the top. The middle ring gives the mesh a point at which to follow that curve.
        // MarkerHeight sets both the wall and the fade, so they end together.
        var wall = new MeshBuilder("Hospital marker") { Sides = 40 }
            .Painted(
                (color, position, _) => color.WithAlpha(0.35f * MathF.Pow(1f - position.Y / MarkerHeight, 5f)),
                mesh =>
                    mesh.Lathe(
                        Palette.Teal,
                        (dropOff.Radius, 0f),
                        (dropOff.Radius, MarkerHeight / 3f),
                        (dropOff.Radius, MarkerHeight)
                    )
            )
            .Build();
        // With culling off, the wall shows from inside the ring as well as from outside.
        var glow = new Material("unlit") { Cull = CullMode.Off }
            .Set("_Color", Color.White.Brightened(2.5f))
            .Blended(BlendMode.Additive);
        var marker = wall.Show(dropOff.Position, glow, parent).Require<MeshRenderer>();
        marker.Shadows = ShadowCasting.Off;
        marker.Owner.SetActive(false);
        return marker;
    }
}
