/*
 * Holds the queues that carry components and entities from start to destruction. Call first starts
 * whatever is pending, then runs one recurring callback over the dispatched components and after
 * them the plain ones. DestroyLater only queues: DestroyDue moves timed entities that have come
 * due in with the immediate ones and hands them to DestroyAll in batches.
 */
namespace Brightmoor.Engine;

/// <summary>Starts components, gives them their recurring callbacks, and destroys what is due.</summary>
internal sealed class Lifecycle : EngineService
{
    public const int RecurringCallbacks = 3;

    private readonly CallbackList[] dispatched = NewLists();
    private readonly CallbackList[] plain = NewLists();
    private readonly List<Component> awaitingStart = [];
    private readonly List<Entity> doomed = [];
    /// <summary>
    /// Equal times are ordered by id, because the queue itself promises no order between equal
    /// priorities.
    /// </summary>
    private readonly PriorityQueue<Entity, (double Time, int Id)> doomedLater = new();

    /// <summary>Destroys them together: all get their callbacks before any turns null.</summary>
    public static void DestroyAll(List<Entity> entities)
    {
        // This alters the caller's list: if it comes back empty, everything in it was already
        // retired.
        entities.RemoveAll(static entity => entity.IsRetired);
        foreach (var entity in entities)
        {
            entity.Retire();
        }

        foreach (var entity in entities)
        {
            if (!entity.IsDestroyed)
            {
                entity.Bury();
            }
        }

        // Sweeping waits until all are buried, so a container that lost several children clears
        // its flag and compacts its list on the first sweep.
        foreach (var entity in entities)
        {
            if (entity is SceneObject buried)
            {
                buried.Container.SweepChildren();
            }
        }
    }

    public void QueueStart(Component component)
    {
        if (!component.IsAwaitingStart)
        {
            component.IsAwaitingStart = true;
            awaitingStart.Add(component);
        }
    }

    public void StartPending()
    {
        // Start may queue more components, so each round sorts and runs a copy, until none are
        // queued.
        while (awaitingStart.Count > 0)
        {
            using var batch = ScratchList<Component>.CopyOf(awaitingStart);
            awaitingStart.Clear();
            CallOrdering.Sort(batch.Items);
            foreach (var component in batch.Items)
            {
                component.Start();
            }
        }
    }

    public void Subscribe(Component component)
    {
        foreach (var list in ListsOf(component))
        {
            list.Add(component);
        }
    }

    public void Unsubscribe(Component component)
    {
        foreach (var list in ListsOf(component))
        {
            list.Remove(component);
        }
    }

    public void Call(Callback recurring)
    {
        StartPending();
        dispatched[(int)recurring].CallAll();
        plain[(int)recurring].CallAll();
    }

    public void DestroyLater(Entity entity, float delay)
    {
        if (delay > 0f)
        {
            doomedLater.Enqueue(entity, (Clock.ExactNow + delay, entity.InstanceId));
        }
        else
        {
            doomed.Add(entity);
        }
    }

    public void DestroyDue()
    {
        // The margin absorbs rounding: an entity due at 12 is taken when the clock reads
        // 11.9999995.
        while (doomedLater.TryPeek(out _, out var due) && due.Time <= Clock.ExactNow + 1e-6)
        {
            doomed.Add(doomedLater.Dequeue());
        }

        while (doomed.Count > 0)
        {
            using var batch = ScratchList<Entity>.CopyOf(doomed);
            doomed.Clear();
            DestroyAll(batch.Items);
        }
    }

    /// <summary>
    /// The order must match the numeric values of Callback, which Call uses as indices.
    /// </summary>
    private static CallbackList[] NewLists() =>
        [new(Callback.PhysicsStep), new(Callback.Frame), new(Callback.LateFrame)];

    private CallbackList[] ListsOf(Component component) => component is DispatchedComponent ? dispatched : plain;
}
