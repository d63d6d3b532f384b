namespace Brightmoor.Engine.Timelines;

// Both tables are authored, so that a copy of the player's tree points at its own objects.
public sealed partial class TimelinePlayer
{
    [Authored]
    private readonly Dictionary<Track, Entity?> bindings = [];

    [Authored]
    private readonly Dictionary<string, object?> references = [];

    /// <summary>Says which object or component a track acts on; none for nothing.</summary>
    public TimelinePlayer Bind(Track track, Entity? target)
    {
        bindings[track] = target;
        return this;
    }

    public Entity? BindingOf(Track track) => bindings.GetValueOrDefault(track).OrNull();

    /// <summary>Says what the <see cref="Exposed{T}"/> references with this key stand for.</summary>
    public TimelinePlayer Expose(string key, object? target)
    {
        references[key] = target;
        return this;
    }

    /// <summary>A scene object stands for its components, and a component for its object. None if it is unset or destroyed.</summary>
    public T? Resolve<T>(Exposed<T> reference)
        where T : class =>
        As<T>(reference.Key == null ? null : references.GetValueOrDefault(reference.Key)) ?? reference.Fallback;

    internal static T? As<T>(object? target)
        where T : class =>
        target switch
        {
            Entity { IsDestroyed: true } => null,
            T match => match,
            SceneObject node => node.Get<T>(),
            Component component => As<T>(component.Owner),
            _ => null,
        };
}
