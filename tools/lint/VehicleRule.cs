/*
 * Gathers the vehicles from each city manager's spawner zones, pairs each template with the
 * controller type that its zone implies, and inspects the template's root. Spacecraft take a short
 * path of their own; the rest are checked for components first, and then for what their
 * GenericVehicleVisual refers to. Faults name the vehicle, but not the zone or manager it came
 * from.
 */
using Brightmoor.Game;
using HALDENUtilities.LOD;

namespace Brightmoor.Tools;

/// <summary>
/// Checks the traffic's templates: each vehicle has on its root the parts that the traffic drives, dresses, wrecks and
/// fades, the children that its body reaches for, and a police vehicle's siren switched off until a pursuit starts.
/// </summary>
internal sealed class VehicleRule : ILintRule
{
    /// <summary>A spacecraft's two models, the near and the far.</summary>
    private const int SpacecraftModels = 2;

    /// <summary>All the tyres in one mesh, then the rear axle.</summary>
    private const int TyreMeshes = 2;

    /// <summary>
    /// A template in several zones is checked once, with the driver of the first zone that lists
    /// it, so the order in Vehicles matters.
    /// </summary>
    public IEnumerable<string> Check(ContentSurvey content) =>
        [
            .. content
                .All<CityAliveManager>()
                .SelectMany(entry => Vehicles(entry.Value))
                .DistinctBy(vehicle => vehicle.Template)
                .SelectMany(vehicle => CheckVehicle(vehicle.Template.Root, vehicle.Driver)),
        ];

    /// <summary>The faults of one vehicle's root, which the given controller type drives.</summary>
    public static IEnumerable<string> CheckVehicle(SceneObject vehicle, Type driver)
    {
        var name = $"The vehicle {vehicle.Name}";
        // The component on the root decides, not the driver passed in, and none of the parts below
        // are asked of a spacecraft.
        if (vehicle.Get<SpaceWheeler>() != null)
        {
            if (vehicle.Children.Count < SpacecraftModels)
            {
                yield return $"{name} has {vehicle.Children.Count} children, not its two models.";
            }

            yield break;
        }

        foreach (
            var part in new[]
            {
                typeof(PhysicsBody),
                typeof(Collider),
                typeof(GenericVehicleVisual),
                driver,
                typeof(LODComponent),
                typeof(PropDestruction),
            }
        )
        {
            // Derived types count, so any kind of collider will do, and a subclass of the driver
            // passes.
            if (!vehicle.Components.Any(component => part.IsInstanceOfType(component)))
            {
                yield return $"{name} has no {part.Name}.";
            }
        }

        var body = vehicle.Get<GenericVehicleVisual>();
        // The loop above has already reported the missing visual, and all that follows reads from
        // it.
        if (body == null)
        {
            yield break;
        }

        if (body.ColorPalette == null)
        {
            yield return $"{name} has no colour palette.";
        }

        if (body.VehicleLight == null)
        {
            yield return $"{name} has no lights.";
        }

        if (body.VehicleBodyForFire == null)
        {
            yield return $"{name} has no body mesh for fire.";
        }
        else if (body.PursuitVehicle)
        {
            // The first child of this object is taken for the siren, so another child placed
            // before it would be tested in its stead.
            var fire = body.VehicleBodyForFire.Owner;
            if (fire.Children.Count == 0)
            {
                yield return $"{name} has no siren under its body mesh for fire.";
            }
            else if (fire.Children[0].IsSwitchedOn)
            {
                yield return $"{name} has its siren {fire.Children[0].Name} on before any pursuit.";
            }
        }

        // One mesh and an empty slot fail with a count of 1. A longer array fails too if any slot
        // is empty.
        if (body is FourWheeler car && (car.TyreMeshes.Length < TyreMeshes || car.TyreMeshes.Any(mesh => mesh == null)))
        {
            yield return $"{name} has {car.TyreMeshes.Count(mesh => mesh != null)} tyre meshes, not all its tyres and its rear axle.";
        }
    }

    private static IEnumerable<(Template Template, Type Driver)> Vehicles(CityAliveManager city) =>
        [
            .. Presets(city.VehicleZones).Select(template => (template, typeof(AIVehicleController))),
            .. Presets(city.AirVehicleZones).Select(template => (template, typeof(AIAirController))),
            .. Presets(city.SwatCopterPreset).Select(template => (template, typeof(AIAirController))),
            .. Presets(city.WaterVehicleZones).Select(template => (template, typeof(AIBoatController))),
            .. Presets(city.SpaceTrafficZones).Select(template => (template, typeof(SpaceWheeler))),
        ];

    /// <summary>
    /// An unset zone gives no vehicles, and empty presets are dropped.
    /// </summary>
    private static IEnumerable<Template> Presets(AISpawnerZone? zone) =>
        zone != null ? zone.Presets.OfType<Template>() : [];
}
