/*
 * Queues components that have changed and brings their twins up to date before a query, a mover's
 * move or a step needs them. In the simulation phase it steps the simulation, poses the objects,
 * and only then calls listeners: contacts begun, contacts ended, then triggers. In other phases it
 * poses the bodies again, either at their last step or blended for display.
 */
namespace Brightmoor.Engine.Physics;

/// <summary>Keeps the scene's objects and their simulation in step, and delivers its events.</summary>
internal sealed class PhysicsScene : EngineService
{
    private readonly List<PhysicsComponent> staleBodies = [];
    private readonly List<PhysicsComponent> staleColliders = [];
    private readonly List<PhysicsBody> bodies = [];
    /// <summary>
    /// Set when the order of the bodies may be wrong; the sorting waits until ShowBodies needs it.
    /// </summary>
    private bool isOrderStale;

    public PhysicsScene()
    {
        Triggers = new TriggerTracker(Simulation);
        RunIn(FramePhase.InputEvents, () => ShowBodies(blend: 1f));
        RunIn(FramePhase.Simulation, Step);
        RunIn(FramePhase.Interpolation, () => ShowBodies(Clock.PhysicsBlend));

        // Also at time scale 0, so that the queues don't hold on to what has been destroyed.
        RunIn(FramePhase.End, Refresh);
    }

    /// <summary>The simulation, with every change to the scene so far in it.</summary>
    public static Simulation Current
    {
        get
        {
            var scene = Of<PhysicsScene>();
            scene.Refresh();
            return scene.Simulation;
        }
    }

    /// <summary>
    /// Being set by an initializer, it exists before the constructor's body hands it to the
    /// tracker.
    /// </summary>
    public Simulation Simulation { get; } = new();

    public TriggerTracker Triggers { get; }

    public List<PhysicsJoint> Joints { get; } = [];

    /// <summary>
    /// Doesn't look for duplicates: the caller's IsStale flag keeps a waiting component from being
    /// queued again.
    /// </summary>
    public void QueueRefresh(PhysicsComponent component) =>
        (component is PhysicsBody ? staleBodies : staleColliders).Add(component);

    public void Add(PhysicsBody body)
    {
        bodies.Add(body);
        isOrderStale = true;
    }

    /// <summary>
    /// Taking one out leaves the others in order, so no new sort is needed.
    /// </summary>
    public void Remove(PhysicsBody body) => bodies.Remove(body);

    public void InvalidateOrder() => isOrderStale = true;

    /// <summary>
    /// Bodies go first, so that colliders refresh against bodies that are already up to date.
    /// </summary>
    public void Refresh()
    {
        Refresh(staleBodies);
        Refresh(staleColliders);
    }

    protected override void OnShutdown() => Simulation.Dispose();

    private static void Refresh(List<PhysicsComponent> stale)
    {
        // Counts by index because a refresh may queue more components on this same list. They are
        // then handled in this pass, where a foreach would throw.
        for (var index = 0; index < stale.Count; index++)
        {
            var component = stale[index];
            if (component.IsStale)
            {
                // Cleared before the refresh, so that a change made during it queues the component
                // again. It is cleared for a switched-off component too, or Invalidate would
                // ignore it once it is back on.
                component.IsStale = false;
                if (component.IsLive)
                {
                    component.Refresh();
                }
            }
        }

        stale.Clear();
    }

    private static void Report(in Contact contact)
    {
        // Checked for each side anew, since listeners run between one report and the next.
        if (contact.Own != null && contact.Other != null)
        {
            TellSides(contact.Own, contact, static (listener, contact) => listener.OnContact(contact));
        }
    }

    private static void ReportEnd(Collider own, Collider other)
    {
        if (own != null && other != null)
        {
            TellSides(own, (own, other), static (listener, pair) => listener.OnContactEnded(pair.own, pair.other));
        }
    }

    /// <summary>Tells the listeners on the collider's own object, and on its body's object when that is another.</summary>
    private static void TellSides<TArgument>(Collider own, TArgument argument, Action<IContactListener, TArgument> call)
    {
        var (owner, body) = (own.Owner, own.Body);
        owner.Tell(argument, call);
        if (body != null && body.Owner != owner)
        {
            body.Owner.Tell(argument, call);
        }
    }

    private void Step()
    {
        // The step must start from the poses and settings that code has changed since the last
        // refresh.
        Refresh();
        foreach (var joint in Joints)
        {
            joint.PrepareStep();
        }

        Simulation.Step(Clock.PhysicsStep);
        foreach (var body in bodies)
        {
            body.RecordStep();
        }

        // Listeners called below find the objects where this step has put them.
        ShowBodies(blend: 1f);
        // Works out the trigger events before any listener runs, so that what contact listeners do
        // can't alter them; it counts for the next step.
        Triggers.Update();
        foreach (var (first, second, point, normal, velocity) in Simulation.Contacts.Begun)
        {
            Report(new Contact(first.Collider, second.Collider, point, normal, velocity));
            // The other side sees the same contact mirrored: a normal of (0, 1, 0) becomes (0, -1,
            // 0).
            Report(new Contact(second.Collider, first.Collider, point, -normal, -velocity));
        }

        foreach (var (first, second) in Simulation.Contacts.Ended)
        {
            ReportEnd(first.Collider, second.Collider);
            ReportEnd(second.Collider, first.Collider);
        }

        Triggers.Report();
    }

    /// <summary>Poses the objects between their last two steps, parents before the bodies below them.</summary>
    private void ShowBodies(float blend)
    {
        Refresh(staleBodies);
        if (isOrderStale)
        {
            isOrderStale = false;
            // The id settles ties, as the sort isn't stable: depth 0 with id 7 comes before depth
            // 1 with id 3, and that before depth 1 with id 5.
            bodies.Sort(static (a, b) => (a.Depth, a.InstanceId).CompareTo((b.Depth, b.InstanceId)));
        }

        foreach (var body in bodies)
        {
            body.Show(blend);
        }
    }
}
