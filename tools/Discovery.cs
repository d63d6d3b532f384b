namespace Brightmoor.Tools;

/// <summary>Finds the verbs, playtests, sheets, rules and rows of this program, so that none needs registering.</summary>
internal static class Discovery
{
    /// <summary>One new instance of each concrete class that is a <typeparamref name="T"/>, in order of name.</summary>
    public static IReadOnlyList<T> All<T>() =>
        [
            .. typeof(Discovery)
                .Assembly.GetTypes()
                .Where(type => type is { IsAbstract: false, IsClass: true } && type.IsAssignableTo(typeof(T)))
                .OrderBy(type => type.Name, StringComparer.Ordinal)
                .Select(type => (T)Activator.CreateInstance(type)!),
        ];
}
