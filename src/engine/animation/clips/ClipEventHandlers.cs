/*
 * Routes due clip events to the marked methods that bear their name, on the components of one
 * object. Deliver takes the events one by one: Call runs first for the components, then the
 * listeners get the same event. Call finds the method in a table that BuildTable makes by
 * reflection and Tables keeps per component type, so later events of that type cost only lookups.
 * Bind and BindOn hide each method's own parameter behind one common delegate shape.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Brightmoor.Engine.Animation;

/// <summary>Delivers clip events to the methods marked with <see cref="ClipEventHandlerAttribute"/>.</summary>
public static class ClipEventHandlers
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, Dictionary<string, Action<Component, ClipEvent>>> Tables = new();

    /// <summary>Whether any component of the object handles events of this name.</summary>
    public static bool IsHandled(SceneObject owner, string name) =>
        owner.Components.Any(component => TableOf(component).ContainsKey(name));

    /// <summary>Delivers the events in order and empties the list. A handler may play, step or destroy their source.</summary>
    internal static void Deliver(List<ClipEvent> events, SceneObject owner, Action<ClipEvent>? listeners = null)
    {
        if (events.Count == 0)
        {
            return;
        }

        // The copy comes before the clearing because a handler may step the source, which can add
        // to this same list; such events then wait for the next delivery instead of disturbing the
        // loop.
        using var due = ScratchList<ClipEvent>.CopyOf(events);
        events.Clear();
        foreach (var clipEvent in due.Items)
        {
            owner.Tell<Component, ClipEvent>(clipEvent, Call);
            Faults.GuardEach(listeners, clipEvent);
        }
    }

    private static void Call(Component component, ClipEvent clipEvent) =>
        TableOf(component).GetValueOrDefault(clipEvent.Name)?.Invoke(component, clipEvent);

    private static Dictionary<string, Action<Component, ClipEvent>> TableOf(Component component) =>
        Tables.GetOrAdd(component.GetType(), BuildTable);

    private static Dictionary<string, Action<Component, ClipEvent>> BuildTable(Type type)
    {
        Dictionary<string, Action<Component, ClipEvent>> table = [];
        // Climbs one class at a time, since reflection on a derived type doesn't return the
        // private methods of its bases.
        for (var level = type; level != typeof(Component); level = level.BaseType!)
        {
            foreach (var method in level.GetMethods(Declared))
            {
                if (method.IsDefined(typeof(ClipEventHandlerAttribute)))
                {
                    // The first method found under a name stays, so a derived class wins over its
                    // bases and an override isn't called twice.
                    table.TryAdd(method.Name, Bind(method));
                }
            }
        }

        return table;
    }

    // Plain delegates, since compiling a call for each handler would stall the frame of the first event.
    private static Action<Component, ClipEvent> Bind(MethodInfo method) =>
        typeof(ClipEventHandlers)
            .GetMethod(nameof(BindOn), BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(method.DeclaringType!)
            .CreateDelegate<Func<MethodInfo, Action<Component, ClipEvent>>>()
            .Invoke(method);

    /// <summary>
    /// T is the class that declares the method, which lets the delegate be made without a target
    /// and take the component as its first argument.
    /// </summary>
    private static Action<Component, ClipEvent> BindOn<T>(MethodInfo method)
        where T : Component
    {
        if (method.GetParameters() is not [var parameter])
        {
            var handle = method.CreateDelegate<Action<T>>();
            return (component, _) => handle((T)component);
        }

        // An int parameter gets the number cut towards zero, so 2.9 arrives as 2.
        return Type.GetTypeCode(parameter.ParameterType) switch
        {
            TypeCode.Single => Passing(clipEvent => clipEvent.Number),
            TypeCode.Int32 => Passing(clipEvent => (int)clipEvent.Number),
            TypeCode.String => Passing(clipEvent => clipEvent.Text),
            _ => Passing(clipEvent => clipEvent),
        };

        Action<Component, ClipEvent> Passing<TArgument>(Func<ClipEvent, TArgument> argumentOf)
        {
            var handle = method.CreateDelegate<Action<T, TArgument>>();
            return (component, clipEvent) => handle((T)component, argumentOf(clipEvent));
        }
    }
}
