/*
 * Collects the panel's sections by reflection, so a new one needs no registration. The first call
 * to For creates the instances, and later calls filter and sort the same ones.
 */
namespace HALDENUtilities.Debugging;

/// <summary>Finds the <see cref="IDebugRows"/> sections of the game's assemblies, once.</summary>
public static class DebugSections
{
    private static readonly Lazy<IDebugRows[]> All = new(Discover);

    public static IEnumerable<IDebugRows> For(DebugPlace place) =>
        All.Value.Where(section => section.Place == place).OrderBy(section => section.Order);

    /// <summary>
    /// A section needs a public parameterless constructor. Sorting by full name settles ties,
    /// because For's sort by Order is stable.
    /// </summary>
    private static IDebugRows[] Discover() =>
        [
            .. AppDomain
                .CurrentDomain.GetAssemblies()
                .Where(assembly =>
                    assembly.GetName().Name is { } name && name.StartsWith("Brightmoor", StringComparison.Ordinal)
                )
                .SelectMany(assembly => assembly.GetTypes())
                .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(IDebugRows)))
                .OrderBy(type => type.FullName, StringComparer.Ordinal)
                .Select(type => (IDebugRows)Activator.CreateInstance(type)!),
        ];
}
