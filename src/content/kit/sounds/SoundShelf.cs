using System.Collections.Concurrent;

namespace Brightmoor.Content;

/// <summary>
/// Sounds made once from their recipe and shared by every template that plays them, so that building a template only
/// picks its sounds up. A scene can have them made ahead on the workers while it is prepared. A recipe is known by its
/// method, so it is a method of a class of sounds, not a closure whose captured values could differ.
/// </summary>
public static class SoundShelf
{
    private static readonly ConcurrentDictionary<string, Lazy<Sound>> Made = [];

    /// <summary>On any thread.</summary>
    public static Sound Get(Func<Sound> recipe) => Made.GetOrAdd(KeyOf(recipe), _ => new Lazy<Sound>(recipe)).Value;

    /// <summary>Makes them side by side.</summary>
    public static void Prepare(params Func<Sound>[] recipes) => Parallel.ForEach(recipes, recipe => Get(recipe));

    private static string KeyOf(Func<Sound> recipe) => $"{recipe.Method.DeclaringType?.FullName}.{recipe.Method.Name}";
}
