/*
 * Guards the dependencies between the program's assemblies by reflection. One test loads each
 * layer and compares its references with the order in Layers; the other walks the engine's public
 * types for signatures that mention a wrapped library. Both recognise such a library by the start
 * of its assembly name.
 */
using System.Reflection;

namespace Brightmoor.Tools.Tests;

public sealed class LayeringTests
{
    private static readonly string[] EngineLibraries = ["SDL3-CS", "Silk.NET", "Jitter2"];

    /// <summary>Each may refer only to those before it.</summary>
    private static readonly string[] Layers =
    [
        "Brightmoor.Engine",
        "Penrow",
        "Brightmoor.Game",
        "Brightmoor.Content",
        "Brightmoor.Tools",
    ];

    [Fact]
    public void ReferencesPointOneWayAndOnlyTheEngineUsesItsLibraries()
    {
        foreach (var (depth, layer) in Layers.Index())
        {
            var references = Assembly
                .Load(layer)
                .GetReferencedAssemblies()
                .Select(reference => reference.Name!)
                .ToList();
            // The slice starts at the layer itself: Brightmoor.Game, at depth 2, may not refer to
            // Content or Tools, but may to the two before it.
            Assert.Empty(references.Intersect(Layers[depth..]));
            // Works both ways: the engine must use at least one of the libraries, and the other
            // layers none.
            Assert.Equal(depth == 0, references.Exists(IsEngineLibrary));
        }
    }

    [Fact]
    public void TheEnginesPublicFaceShowsNoneOfItsLibraries()
    {
        // The base type is added to what each member uses; it is null for interfaces, hence the
        // filter.
        var shown =
            from type in typeof(Host).Assembly.GetExportedTypes()
            from member in type.GetMembers()
            from used in TypesIn(member).Append(type.BaseType)
            where used != null && IsEngineLibrary(used.Assembly.GetName().Name!)
            select $"{type.Name}.{member.Name}";
        Assert.Empty(shown);
    }

    private static bool IsEngineLibrary(string assembly) =>
        EngineLibraries.Any(library => assembly.StartsWith(library, StringComparison.Ordinal));

    /// <summary>
    /// Properties and events need no case, as their accessors are listed as methods. A constructor
    /// has no return type and yields null there.
    /// </summary>
    private static IEnumerable<Type?> TypesIn(MemberInfo member) =>
        member switch
        {
            FieldInfo field => [field.FieldType],
            MethodBase method =>
            [
                (method as MethodInfo)?.ReturnType,
                .. method.GetParameters().Select(parameter => parameter.ParameterType),
            ],
            _ => [],
        };
}
