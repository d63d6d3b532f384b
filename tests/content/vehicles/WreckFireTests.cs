namespace Brightmoor.Content.Tests;

public sealed class WreckFireTests
{
    /// <summary>
    /// Fire stands on the wreck itself, never in the air over it: straight below each seat of flames or embers lies the
    /// wreck's surface, within a foot, whatever reaches higher elsewhere (a cab beside a chassis, a rotor).
    /// </summary>
    [Theory]
    [InlineData("Hatchback")]
    [InlineData("Bus")]
    [InlineData("Truck")]
    [InlineData("Helicopter")]
    [InlineData("PoliceHelicopter")]
    [InlineData("Freighter")]
    [InlineData("TrainCar")]
    public void FireRestsOnTheWrecksOwnSurface(string name)
    {
        var model = VehicleModels.Of(name);
        var fire = WreckFires.Of(model);
        var hull = VehicleWrecks.Hull(model);
        Assert.NotEmpty(fire.Flames);
        foreach (var seat in fire.Flames.Concat(fire.Embers))
        {
            var hits = MeshTriangles.HeightsAt(hull, seat.At.X, seat.At.Z);
            Assert.True(
                hits.Any(y => y > seat.At.Y - 0.35f && y < seat.At.Y + 0.25f),
                $"{name}: fire at {seat.At} over the wreck's surface at {string.Join(", ", hits.Select(y => y.ToString("0.00")))}"
            );
        }
    }

    /// <summary>
    /// A truck's flames stand on its cab, and its bare chassis behind only smoulders; a helicopter's burn on its cabin,
    /// under its rotor and clear of its tail boom, not over the span of the blades.
    /// </summary>
    [Fact]
    public void FlamesStandOnTheBulkAndEmbersOnAChassis()
    {
        var truck = VehicleModels.Of("Truck");
        var cab = WreckFires.Of(truck);
        Assert.All(cab.Flames, seat => Assert.True(seat.At.Y > 2.5f && seat.At.Z > 1f, $"truck's flames at {seat.At}"));
        Assert.Contains(cab.Embers, seat => seat.At.Y < 1.5f && seat.At.Z < cab.Flames[0].At.Z - 1.5f);

        foreach (var name in (string[])["Helicopter", "PoliceHelicopter"])
        {
            var model = VehicleModels.Of(name);
            var hub = model.Far.Spinners.Max(spinner => spinner.Pivot.Y);
            var body = VehicleWrecks.ShellOf(model).Bounds;
            foreach (var seat in WreckFires.Of(model).Flames)
            {
                Assert.True(seat.At.Y < hub - 0.2f, $"{name}: flames at {seat.At} by the rotor at {hub}");
                Assert.True(seat.Size.X < body.Size.X * 0.7f, $"{name}: flames {seat.Size} across a body {body.Size}");
                Assert.True(MathF.Abs(seat.At.Z - body.Center.Z) < body.Size.Z * 0.3f, $"{name}: flames at {seat.At}");
            }
        }
    }
}
