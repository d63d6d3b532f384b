using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>Places where the air has a look of its own: mist that lies over the docks, and the smoke of a fire.</summary>
public static class FogZones
{
    /// <summary>Metres beyond the docks over which their mist thins out.</summary>
    private const float MistSpill = 120f;
    private const float MistDepth = 40f;

    private static readonly Color MistTint = new(1.08f, 1.08f, 1.1f);

    /// <summary>The smoke's colour, as a share of the day's haze.</summary>
    internal static readonly Color SmokeTint = new(0.55f, 0.49f, 0.44f);

    public static void Build(SceneObject sky, CityPlan plan)
    {
        var docks = plan.DistrictBoxes[District.Docks];
        var mist = new SceneObject("Docks mist", sky)
        {
            Position = docks.Center with { Y = MistDepth * 0.5f - 10f },
            LocalScale = docks.Size with { Y = MistDepth },
        };
        Tinted(mist, SkyLooks.Mist(), MistTint, blendDistance: MistSpill);
    }

    /// <summary>A sphere of smoke about a fire, which a quest hands over to fade once the fire is out.</summary>
    public static HALDENFogZone Smoke(Vector3 at, float radius, SceneObject? parent = null)
    {
        var smoke = new SceneObject("Smoke", parent) { Position = at, LocalScale = new Vector3(2f * radius) };
        var zone = Tinted(smoke, SkyLooks.Smoke(), SmokeTint, blendDistance: radius);
        zone.shape = HALDENFogZone.VolumeShape.Sphere;
        zone.lerpSpeed = 1.5f;
        return zone;
    }

    private static HALDENFogZone Tinted(SceneObject place, KALOFogPreset look, Color tint, float blendDistance)
    {
        place.Add(new HazeTint { Look = look, Tint = tint });
        return place.Add(new HALDENFogZone { preset = look, blendDistance = blendDistance });
    }
}
