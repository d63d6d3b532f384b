using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// The elevated line as the trains see it: a waypoint on every track prop, whose pivot is that prop's own position, and
/// inside each tunnel a trigger, the western one letting trains through a bulkhead that keeps the hero out of the hill,
/// the eastern one sending them back to the start before they reach the end of the line.
/// </summary>
public static class Railways
{
    /// <summary>Track lengths from either end of the line to its trigger, well inside the hill.</summary>
    private const int TriggerDepth = 2;

    private static readonly Vector3 TriggerSize = new(8f, 8f, 12f);
    private static readonly Vector3 BulkheadSize = new(7f, 7f, 0.6f);

    public static RailwayManager Build(CityPlan plan, SceneObject parent)
    {
        var line = new SceneObject("Railway", parent);
        var railway = line.Add(
            new RailwayManager
            {
                waypoints = [.. plan.Railway.Select(point => new RailwayManager.RailwayWaypoint(point, point))],
                Train = Fleet.TrainCar,
            }
        );
        if (plan.Railway.Count > 2 * TriggerDepth + 1)
        {
            PassThrough(line, plan.Railway[TriggerDepth], plan.Railway[TriggerDepth + 1]);
            BackToStart(line, plan.Railway[^(TriggerDepth + 1)], plan.Railway[^TriggerDepth]);
        }

        return railway;
    }

    private static void PassThrough(SceneObject line, Vector3 at, Vector3 toward)
    {
        var gate = Volume(line, "Tunnel bulkhead trigger", at, toward);
        var bulkhead = new SceneObject("Tunnel bulkhead", gate) { Layer = GameLayers.Building };
        var wall = bulkhead.Add(new BoxCollider { Size = BulkheadSize, Center = Vector3.Up * (BulkheadSize.Y / 2f) });
        gate.Add(
            new RailwayTrigger
            {
                action = RailwayTrigger.RailwayAction.DisableLayerCollision,
                CollidersToIgnore = [wall],
            }
        );
    }

    private static void BackToStart(SceneObject line, Vector3 at, Vector3 toward) =>
        Volume(line, "Tunnel return trigger", at, toward)
            .Add(new RailwayTrigger { action = RailwayTrigger.RailwayAction.TeleportToWaypoint, waypointIndex = 0 });

    private static SceneObject Volume(SceneObject line, string name, Vector3 at, Vector3 toward)
    {
        var volume = new SceneObject(name, line) { Layer = GameLayers.IgnoredByRays };
        volume.SetPose(at, Quaternion.Facing(toward - at));
        volume.Add(
            new BoxCollider
            {
                IsTrigger = true,
                Size = TriggerSize,
                Center = Vector3.Up * (TriggerSize.Y / 2f),
            }
        );
        return volume;
    }
}
