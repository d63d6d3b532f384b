/*
 * Turns colliders entering or leaving a volume, by trigger or by contact, into actions on the
 * train they belong to. Both kinds of event meet in Enter and Leave, which look up the train's
 * controller and ignore anything else. Teleporting acts on entry alone, while the collision mode
 * counts a train's colliders so that the change lasts from the first one in to the last one out.
 */
namespace Brightmoor.Game;

/// <summary>
/// A volume beside the track that acts on a passing train: it sends the train on to a waypoint, or lets it pass through
/// chosen colliders, such as a tunnel's walls, while any of its cars is inside.
/// </summary>
public sealed class RailwayTrigger : Component, ITriggerListener, IContactListener
{
    public enum RailwayAction
    {
        TeleportToWaypoint = 0,
        DisableLayerCollision = 1,
    }

    public RailwayAction action = RailwayAction.TeleportToWaypoint;
    public int waypointIndex;

    /// <summary>Empty means the trigger's own collider.</summary>
    public Collider[] CollidersToIgnore = [];
    public bool oncePerTrain = true;
    public Collider? railwayCollider;

    private readonly HashSet<int> processedTrains = [];
    /// <summary>
    /// Colliders inside per train, keyed by instance id; an entry exists only while its count is at
    /// least 1.
    /// </summary>
    private readonly Dictionary<int, int> trainOverlapCounts = [];

    public void OnEntered(Collider other) => Enter(other);

    public void OnLeft(Collider other) => Leave(other);

    public void OnContact(Contact contact) => Enter(contact.Other);

    public void OnContactEnded(Collider own, Collider other) => Leave(other);

    protected override void OnCreate() => railwayCollider = Owner.Get<Collider>();

    private void Enter(Collider other)
    {
        var train = FindTrainController(other);
        if (train == null)
        {
            return;
        }

        var id = train.InstanceId;
        if (action == RailwayAction.TeleportToWaypoint)
        {
            // Add returns false for an id already in the set, so later cars of the same train do
            // not send it on again. With oncePerTrain off, each entering collider does.
            if (!oncePerTrain || processedTrains.Add(id))
            {
                train.TeleportToWaypoint(waypointIndex);
            }

            return;
        }

        var count = trainOverlapCounts.GetValueOrDefault(id) + 1;
        trainOverlapCounts[id] = count;
        // Only the first collider switches the collisions off. Three cars count 1, 2, 3 going in,
        // then 2, 1 and removal coming out, and that removal switches them on again.
        if (count == 1)
        {
            SetIgnored(train, true);
        }
    }

    private void Leave(Collider other)
    {
        if (action != RailwayAction.DisableLayerCollision)
        {
            return;
        }

        var train = FindTrainController(other);
        // A leave without a counted entry is dropped, so it cannot switch collisions back on.
        if (train == null || !trainOverlapCounts.TryGetValue(train.InstanceId, out var count))
        {
            return;
        }

        if (count > 1)
        {
            trainOverlapCounts[train.InstanceId] = count - 1;
            return;
        }

        trainOverlapCounts.Remove(train.InstanceId);
        SetIgnored(train, false);
    }

    private void SetIgnored(AIRailController train, bool ignore)
    {
        if (CollidersToIgnore.Length == 0)
        {
            if (railwayCollider != null)
            {
                train.IgnoreCollisionWith(railwayCollider, ignore);
            }

            return;
        }

        foreach (var blocker in CollidersToIgnore)
        {
            if (blocker != null)
            {
                train.IgnoreCollisionWith(blocker, ignore);
            }
        }
    }

    private static AIRailController? FindTrainController(Collider other)
    {
        var own = other.Owner.GetAbove<AIRailController>();
        if (own != null)
        {
            return own;
        }

        // A car need not sit below its engine in the hierarchy, so the enabled controllers are
        // asked whether the collider is theirs.
        foreach (var engine in Find.All<AIRailController>())
        {
            if (engine.Enabled && engine.ContainsTrainCollider(other))
            {
                return engine;
            }
        }

        return null;
    }
}
