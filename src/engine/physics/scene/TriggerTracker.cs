/*
 * Keeps a list of visits, each a trigger with a collider in it, and turns changes to it into
 * events. Visits begin in two ways: a mover's path is noted as it moves, and Update searches
 * around fixtures that the simulation has reported as changed. Update then queues entered, staying
 * and left events, and Report delivers them, so each step must call the two in that order.
 */
namespace Brightmoor.Engine.Physics;

/// <summary>Follows which colliders are in which triggers. Only what has changed since the last step is looked at.</summary>
internal sealed class TriggerTracker
{
    private readonly Simulation simulation;
    private readonly List<Fixture> changed = [];
    private readonly List<Visit> visits = [];
    /// <summary>
    /// The same pairs as in the visits, for quick lookup; the list gives the order of events. Begin
    /// and Continue must change both together.
    /// </summary>
    private readonly HashSet<(Fixture Trigger, Fixture Visitor)> known = [];
    /// <summary>
    /// Scratch space that NotePath and FindVisits share, so each clears it before use.
    /// </summary>
    private readonly List<Fixture> nearby = [];
    private readonly List<(float Distance, Fixture Trigger)> crossings = [];
    private readonly List<(Fixture Trigger, Fixture Visitor, Action<ITriggerListener, Collider> Call)> events = [];

    public TriggerTracker(Simulation simulation)
    {
        this.simulation = simulation;
        simulation.FixtureChanged += NoteChange;
    }

    /// <summary>Notes the triggers on a path, in their order, so that one passed between two steps is still entered.</summary>
    public void NotePath(Fixture visitor, in Sweep path)
    {
        nearby.Clear();
        crossings.Clear();
        simulation.Triggers.Collect(path.Shape.Bounds, path.Direction, path.Length, nearby);
        foreach (var trigger in nearby)
        {
            if (CanVisit(trigger, visitor) && trigger.Figure.IsHitBy(path, out var impact))
            {
                crossings.Add((impact.Distance, trigger));
            }
        }

        crossings.Sort(static (a, b) => (a.Distance, a.Trigger.Id).CompareTo((b.Distance, b.Trigger.Id)));
        foreach (var (_, trigger) in crossings)
        {
            // Begins without asking whether the visitor is still inside. If it has already passed
            // through, the next Update queues both entered and left.
            Begin(trigger, visitor);
        }
    }

    /// <summary>Works out the events of this step, without calling anyone.</summary>
    public void Update()
    {
        foreach (var fixture in changed)
        {
            if (fixture.IsPresent)
            {
                FindVisits(fixture);
            }
        }

        // Closes the gaps in place and keeps the order. If the second of three visits ends, the
        // third moves to index 1, and the one element left at the end is cut off.
        var kept = 0;
        for (var index = 0; index < visits.Count; index++)
        {
            if (Continue(visits[index]))
            {
                visits[kept++] = visits[index] with { IsNew = false };
            }
        }

        visits.RemoveRange(kept, visits.Count - kept);
        // The flags must last until here, because Continue reads them. That is also how visits end
        // for a fixture that is gone, which the search above passes over.
        changed.ForEach(static fixture => fixture.IsChanged = false);
        changed.Clear();
    }

    public void Report()
    {
        foreach (var (trigger, visitor, call) in events)
        {
            if (trigger.Collider != null && visitor.Collider != null)
            {
                trigger.Collider.Owner.Tell(visitor.Collider, call);
            }
        }

        // Listeners may move a mover during the loop, but that only adds visits, so the list of
        // events doesn't change under it.
        events.Clear();
    }

    private static bool CanMove(Fixture fixture) => fixture.Body != null || fixture.Collider is Mover;

    /// <summary>
    /// At least one of the two must be able to move, so fixed scenery never visits a fixed trigger.
    /// A mover counts as moving even without a body.
    /// </summary>
    private bool CanVisit(Fixture trigger, Fixture visitor) =>
        (CanMove(trigger) || CanMove(visitor)) && simulation.CanMeet(trigger, visitor);

    /// <summary>
    /// Cheap tests come first, and the exact figures are compared only when the bounds overlap. It
    /// also fails once the trigger is no longer a trigger.
    /// </summary>
    private bool IsInside(Fixture trigger, Fixture visitor) =>
        trigger is { IsPresent: true, IsTrigger: true }
        && visitor.IsPresent
        && CanVisit(trigger, visitor)
        && trigger.Bounds.Overlaps(visitor.Bounds)
        && trigger.Figure.Overlaps(visitor.Figure);

    private void NoteChange(Fixture fixture)
    {
        if (!fixture.IsChanged)
        {
            fixture.IsChanged = true;
            changed.Add(fixture);
        }
    }

    private void FindVisits(Fixture fixture)
    {
        nearby.Clear();
        simulation.Triggers.Collect(fixture.Bounds, nearby);
        // Solids matter only if the changed fixture is itself a trigger; triggers are searched
        // regardless, as it may be their visitor.
        if (fixture.IsTrigger)
        {
            simulation.Solids.Collect(fixture.Bounds, nearby);
        }

        foreach (var other in nearby)
        {
            BeginIfInside(other, fixture);
            // Asked both ways round, since two triggers can each be a visitor of the other.
            BeginIfInside(fixture, other);
        }
    }

    private void BeginIfInside(Fixture trigger, Fixture visitor)
    {
        if (trigger.IsTrigger && !known.Contains((trigger, visitor)) && IsInside(trigger, visitor))
        {
            Begin(trigger, visitor);
        }
    }

    private void Begin(Fixture trigger, Fixture visitor)
    {
        // NotePath doesn't check for known pairs, so a path through a trigger that already holds
        // the visitor must end here without a second visit.
        if (known.Add((trigger, visitor)))
        {
            visits.Add(new Visit(trigger, visitor, IsNew: true));
        }
    }

    private bool Continue(Visit visit)
    {
        var (trigger, visitor, isNew) = visit;
        if (isNew)
        {
            events.Add((trigger, visitor, static (listener, other) => listener.OnEntered(other)));
        }

        // If neither has changed, an old visit goes on without a test. One that begins and lasts
        // gives entered in its first step and staying from the second.
        if ((isNew || trigger.IsChanged || visitor.IsChanged) && !IsInside(trigger, visitor))
        {
            known.Remove((trigger, visitor));
            events.Add((trigger, visitor, static (listener, other) => listener.OnLeft(other)));
            return false;
        }

        if (!isNew)
        {
            events.Add((trigger, visitor, static (listener, other) => listener.OnStaying(other)));
        }

        return true;
    }

    private readonly record struct Visit(Fixture Trigger, Fixture Visitor, bool IsNew);
}
