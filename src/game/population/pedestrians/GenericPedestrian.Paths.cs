/*
 * Chooses where a pedestrian walks next: along its waypoint path, away from the hero, or towards
 * him for a shooter. UpdateWaypoint gives the agent its destination itself, while FleeWaypoint and
 * ShooterWaypoint only return a point for the caller to set. Both of these get their points from
 * GetNavMeshWaypoint, whose random turn makes repeated calls differ.
 */
namespace Brightmoor.Game;

public abstract partial class GenericPedestrian
{
    private const float FleeReach = 30f;
    private const float EnoughFleeDistanceSqr = 25f;
    private const float WanderDegrees = 25f;
    private const float SampleMargin = 5f;
    private const float FallbackStep = 5f;
    private const float ShooterReach = 100f;
    private const float EyeHeight = 1.5f;

    /// <summary>One step of walking the path; whether the pedestrian walks.</summary>
    public bool UpdateWaypoint()
    {
        if (!FollowWaypoint || waypoint == null || !IsAgentOnMesh)
        {
            return false;
        }

        if (!isStopped)
        {
            return true;
        }

        if (isPathProcessing || !waypoint.isValid)
        {
            return false;
        }

        _targetDestination = PathPoint(currentPath);
        // The index moves on only once the current point is reached, so a walk that was broken off
        // heads for the same point again. It wraps round: with 4 points, index 3 gives (3 + 1) % 4
        // = 0.
        if (Vector3.Distance(Owner.Position, _targetDestination) < Agent!.StoppingDistance)
        {
            currentPath = (currentPath + 1) % waypoint.TotalWaypoints;
            _targetDestination = PathPoint(currentPath);
        }

        Agent.SetDestination(_targetDestination);
        return true;
    }

    /// <summary>A reachable place away from the hero.</summary>
    public Vector3 FleeWaypoint()
    {
        var away = Vesk != null ? (Owner.Position - Vesk.Owner.Position).Flat : Vector3.Zero;
        // Without a hero, or standing right on him, there is no direction to normalise, so the
        // pedestrian runs the way it faces.
        var direction = away.LengthSquared() < 0.0001f ? Owner.Forward : away.Normalized;
        var best = GetNavMeshWaypoint(direction, FleeReach);
        var score = FlatSqrDistance(best);
        // The score is the squared distance from the pedestrian, not from the hero. A first try 1
        // unit away is enough; a nearer one starts the fan, which keeps the farthest choice and
        // stops early at 5 units, squared 25.
        if (score >= MinFleeDistanceSqr)
        {
            return best;
        }

        foreach (var angle in FleeFanAngles)
        {
            var turned = Vector3.Transform(direction, Quaternion.AboutAxis(Vector3.Up, angle));
            var choice = GetNavMeshWaypoint(turned, FleeReach);
            var choiceScore = FlatSqrDistance(choice);
            if (choiceScore > score)
            {
                (best, score) = (choice, choiceScore);
            }

            if (score >= EnoughFleeDistanceSqr)
            {
                break;
            }
        }

        return best;
    }

    /// <summary>Where a gunman goes: towards the hero when he is far or hidden, else nowhere.</summary>
    public Vector3 ShooterWaypoint()
    {
        if (Vesk == null)
        {
            return Owner.Position;
        }

        var hero = Vesk.Owner.Position;
        var isFar = Vector3.Distance(hero, Owner.Position) > ShooterReach;
        var eye = Vector3.Up * EyeHeight;
        if (isFar || Casts.Line(Owner.Position + eye, hero + eye, out _, VeskPrefabs.GroundMask))
        {
            return GetNavMeshWaypoint((hero - Owner.Position).Normalized, FleeReach);
        }

        return Owner.Position;
    }

    /// <summary>A reachable place roughly along a direction.</summary>
    public Vector3 GetNavMeshWaypoint(Vector3 baseDirection, float distance)
    {
        var position = Owner.Position;
        var turn = Quaternion.AboutAxis(Vector3.Up, Rng.Shared.Range(-WanderDegrees, WanderDegrees));
        var candidate = position + Vector3.Transform(baseDirection, turn) * distance;
        // The search reaches past the distance, 35 for a reach of 30, so the sample can lie right
        // beside the pedestrian.
        if (!Routes.TryFindNearest(candidate, distance + SampleMargin, out var sample))
        {
            var wander = Rng.Shared.OnCircle();
            return position + new Vector3(wander.X, 0f, wander.Y) * FallbackStep;
        }

        if (!Routes.IsBlocked(position, sample.Position, out var blocked))
        {
            return sample.Position;
        }

        var offset = (blocked - position).Flat;
        // Stops half a unit short of the obstruction, so one 10 units away gives a point at 9.5.
        return offset.LengthSquared() > 1f ? position + offset.Normalized * (offset.Length() - 0.5f) : blocked;
    }

    private Vector3 PathPoint(int index) => reversed ? waypoint!.GetReversedPath(index) : waypoint!.GetPath(index);
}
