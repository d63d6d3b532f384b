/*
 * Walks from each delegate in the survey to the objects its targets hold, and reports any that
 * reaches an Entity, directly or through nested closures.
 */
using System.Reflection;

namespace Brightmoor.Tools;

/// <summary>An authored delegate must not hold on to scene objects: in a copy it would still act on the original's.</summary>
internal sealed class CapturedObjectRule : ILintRule
{
    private const int DeepestClosure = 4;

    public IEnumerable<string> Check(ContentSurvey content) =>
        content
            .All<Delegate>()
            .Where(entry => Captures(entry.Value, DeepestClosure))
            .Select(entry =>
                $"{entry.Place} is a closure over scene objects. Wire a target and a static method instead."
            );

    /// <summary>
    /// Captured variables are public fields of a generated class with DisplayClass in its name.
    /// Each such class opened costs one level, so delegates and closures that refer to each other
    /// still come to an end.
    /// </summary>
    private static bool Captures(object? value, int depth) =>
        value switch
        {
            Entity => true,
            Delegate method => method.GetInvocationList().Any(single => Captures(single.Target, depth)),
            not null when depth > 0 && value.GetType().Name.Contains("DisplayClass", StringComparison.Ordinal) => value
                .GetType()
                .GetFields(BindingFlags.Instance | BindingFlags.Public)
                .Any(field => Captures(field.GetValue(value), depth - 1)),
            _ => false,
        };
}
