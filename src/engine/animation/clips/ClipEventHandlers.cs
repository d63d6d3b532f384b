using System.Collections.Concurrent;
using System.Linq.Expressions;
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
        for (var level = type; level != typeof(Component); level = level.BaseType!)
        {
            foreach (var method in level.GetMethods(Declared))
            {
                if (method.IsDefined(typeof(ClipEventHandlerAttribute)))
                {
                    table.TryAdd(method.Name, Compile(method));
                }
            }
        }

        return table;
    }

    private static Action<Component, ClipEvent> Compile(MethodInfo method)
    {
        var component = Expression.Parameter(typeof(Component));
        var clipEvent = Expression.Parameter(typeof(ClipEvent));
        var arguments = method.GetParameters().Select(parameter => Argument(clipEvent, parameter.ParameterType));
        var call = Expression.Call(Expression.Convert(component, method.DeclaringType!), method, arguments);
        return Expression.Lambda<Action<Component, ClipEvent>>(call, component, clipEvent).Compile();
    }

    private static Expression Argument(Expression clipEvent, Type type) =>
        type == typeof(ClipEvent) ? clipEvent
        : type == typeof(string) ? Expression.Property(clipEvent, nameof(ClipEvent.Text))
        : Expression.Convert(Expression.Property(clipEvent, nameof(ClipEvent.Number)), type);
}
