/*
 * Makes one lasting record per component type on first request, so the reflection that finds its
 * overridden callbacks runs once.
 */
using System.Reflection;

namespace Brightmoor.Engine;

/// <summary>What the engine knows about one concrete type of component.</summary>
internal sealed class ComponentKind
{
    /// <summary>
    /// Follows the first Callback values, which index the result: LateFrame is 2, and Create, 3,
    /// would be out of range.
    /// </summary>
    private static readonly string[] RecurringMethods = ["OnPhysicsStep", "OnFrame", "OnLateFrame"];
    private static readonly Dictionary<Type, ComponentKind> ByType = [];
    private static readonly List<ComponentKind> Known = [];

    private readonly bool[] overrides;

    private ComponentKind(Type type)
    {
        Type = type;
        overrides = [.. RecurringMethods.Select(IsOverridden)];
    }

    public static IReadOnlyList<ComponentKind> All => Known;

    public Type Type { get; }

    public EntityIndex<Component> Instances { get; } = new();

    public static ComponentKind Of(Type type)
    {
        if (!ByType.TryGetValue(type, out var kind))
        {
            ByType[type] = kind = new ComponentKind(type);
            // Only appended to, since Find resumes from the count it has seen.
            Known.Add(kind);
        }

        return kind;
    }

    public bool Overrides(Callback recurring) => overrides[(int)recurring];

    private bool IsOverridden(string name)
    {
        // Finds the most derived version, so an override inherited from an intermediate class
        // counts too.
        var method = Type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
        return method?.DeclaringType != typeof(Component);
    }
}
