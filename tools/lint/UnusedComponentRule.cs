/*
 * Compares the game's concrete component types with those found in the survey, then sets the
 * difference against the list of excuses in both directions, so that a stale excuse is a fault
 * too.
 */
using Brightmoor.Game;

namespace Brightmoor.Tools;

/// <summary>Every component of the game is placed by some content, unless "unplaced-components.txt" gives the reason.</summary>
internal sealed class UnusedComponentRule : ILintRule
{
    private const string ListName = "unplaced-components.txt";

    public IEnumerable<string> Check(ContentSurvey content)
    {
        // Base classes count as placed along with the type itself.
        var placed = content.All<Component>().SelectMany(entry => Lineage(entry.Value.GetType())).ToHashSet();
        var unplaced = GameAssembly
            .Types.Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(Component)) && !placed.Contains(type))
            .Select(type => type.Name)
            .ToList();
        var excused = ExcuseList.Read(ListName).ToList();
        return
        [
            .. unplaced
                .Except(excused)
                .Select(name => $"No content uses {name}. Place it, or give the reason in {ListName}."),
            .. excused.Except(unplaced).Select(name => $"{name} is placed or gone: take it out of {ListName}."),
        ];
    }

    /// <summary>
    /// Stops short of object, the one class here without a base.
    /// </summary>
    private static IEnumerable<Type> Lineage(Type type) =>
        type.BaseType == null ? [] : [type, .. Lineage(type.BaseType)];
}
