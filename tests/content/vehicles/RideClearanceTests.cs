/*
 * Checks that each road vehicle's collider box stays clear of the road when its springs sag,
 * gathering the failures so that one run names them together.
 */
using Brightmoor.Game;

namespace Brightmoor.Content.Tests;

public sealed class RideClearanceTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>A body that rests on its box never feels its springs, so it never counts as on the ground, and never drives.</summary>
    [Fact]
    public void EveryRoadVehicleRidesOnItsSpringsClearOfTheRoad()
    {
        List<string> low = [];
        foreach (var template in Fleet.Road)
        {
            var root = template.Root;
            var box = root.Get<BoxCollider>()!;
            var bottom = box.Center.Y - box.Size.Y / 2f;
            var sag = 9.81f / SpringsOf(root).Stiffness;
            // The margin is twice the sag: a stiffness of 98.1 sags 0.1 m, so the box must end
            // above 0.2 m.
            if (bottom <= 2f * sag)
            {
                low.Add($"{template.Name}: its box reaches {bottom:0.000} m, the springs sag {sag:0.000} m");
            }
        }

        Assert.True(low.Count == 0, string.Join("\n", low));
    }

    /// <summary>
    /// Without either component the stiffness is infinite and the sag 0, so only a box reaching
    /// height 0 or lower fails.
    /// </summary>
    private static (float Stiffness, float Reach) SpringsOf(SceneObject root) =>
        root.TryGet<FourWheeler>(out var car) ? (car.hoverForce, car.Front.Y)
        : root.TryGet<TwoWheeler>(out var bike) ? (bike.hoverForce, bike.Front.Y)
        : (float.PositiveInfinity, 0f);
}
