/*
 * Calls components in order, each holding its 1-based place in its own slot, so that a second Add
 * does nothing and Remove needs no search. Gaps and broken order are only marked, and the next
 * CallAll tidies them before it calls.
 */
namespace Brightmoor.Engine;

/// <summary>The components that take one recurring callback. They may come and go while it is being called.</summary>
internal sealed class CallbackList(Callback callback)
{
    private readonly List<Component?> components = [];
    private bool needsTidying;
    private int highestOrder = int.MinValue;

    public void Add(Component component)
    {
        if (!component.Kind.Overrides(callback) || SlotOf(component) != 0)
        {
            return;
        }

        components.Add(component);
        SlotOf(component) = components.Count;
        // Order 5 after a 10 needs a sort; an equal order may stay at the end.
        needsTidying |= component.CallOrder < highestOrder;
        highestOrder = Math.Max(highestOrder, component.CallOrder);
    }

    public void Remove(Component component)
    {
        if (SlotOf(component) != 0)
        {
            // Leaves a gap, because a CallAll under way goes by index and the other slots hold
            // places.
            components[SlotOf(component) - 1] = null;
            SlotOf(component) = 0;
            needsTidying = true;
        }
    }

    public void CallAll()
    {
        if (needsTidying)
        {
            Tidy();
        }

        // Those added during the loop wait for the next one.
        var count = components.Count;
        for (var index = 0; index < count; index++)
        {
            components[index].OrNull()?.Invoke(callback);
        }
    }

    private ref int SlotOf(Component component) => ref component.Slots[(int)callback];

    private void Tidy()
    {
        components.RemoveAll(static component => component == null);
        CallOrdering.Sort(components!);
        for (var index = 0; index < components.Count; index++)
        {
            // Closing gaps and sorting both move components, so their slots are renumbered.
            SlotOf(components[index]!) = index + 1;
        }

        needsTidying = false;
    }
}
