/*
 * Checks what the vehicle rule demands of a road vehicle and of a spacecraft. CheckVehicle takes
 * the root object and the type of controller it should carry, and returns one message for each
 * thing that is wrong. The first test builds a police car with nearly everything missing, and the
 * second varies one count around its limit.
 */
using Brightmoor.Game;

namespace Brightmoor.Tools.Tests;

public sealed class VehicleLintTests
{
    [Fact]
    public void AVehicleWithoutItsPartsChildrenOrSirenOffIsNamedWithWhatItLacks()
    {
        using var host = new HeadlessHost();
        var fire = new SceneObject("Body").Add<MeshRenderer>();
        // The siren is active from the start, which is a fault on a pursuit vehicle.
        new SceneObject("Siren").SetParent(fire.Owner);
        var root = new SceneObject("Police_Bare");
        fire.Owner.SetParent(root);
        // The one mesh serves both as body and as tyre, so the body is accepted and the tyres are
        // counted as 1.
        root.Add(
            new FourWheeler
            {
                PursuitVehicle = true,
                VehicleBodyForFire = fire,
                TyreMeshes = [fire],
            }
        );

        var faults = VehicleRule.CheckVehicle(root, typeof(AIVehicleController)).ToList();

        Assert.Contains("The vehicle Police_Bare has no PhysicsBody.", faults);
        Assert.Contains("The vehicle Police_Bare has no AIVehicleController.", faults);
        Assert.Contains("The vehicle Police_Bare has no PropDestruction.", faults);
        Assert.Contains("The vehicle Police_Bare has no colour palette.", faults);
        Assert.Contains("The vehicle Police_Bare has its siren Siren on before any pursuit.", faults);
        Assert.Contains("The vehicle Police_Bare has 1 tyre meshes, not all its tyres and its rear axle.", faults);
        // FourWheeler satisfies the demand for a GenericVehicleVisual, so no separate component is
        // needed.
        Assert.DoesNotContain("The vehicle Police_Bare has no GenericVehicleVisual.", faults);
        Assert.DoesNotContain("The vehicle Police_Bare has no body mesh for fire.", faults);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void ASpacecraftNeedsItsTwoModels(int models, bool faulty)
    {
        using var host = new HeadlessHost();
        var craft = new SceneObject("Cruiser");
        craft.Add<SpaceWheeler>();
        for (var model = 0; model < models; model++)
        {
            new SceneObject($"LOD{model}").SetParent(craft);
        }

        var faults = VehicleRule.CheckVehicle(craft, typeof(SpaceWheeler)).ToList();

        // The full list is compared, so a craft with two models must draw no complaint at all, not
        // even of the kinds expected of the police car.
        Assert.Equal(faulty ? [$"The vehicle Cruiser has {models} children, not its two models."] : [], faults);
    }
}
