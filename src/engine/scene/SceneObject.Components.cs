using System.Diagnostics.CodeAnalysis;

namespace Brightmoor.Engine;

// Every lookup takes a component's type, a base type or an interface, and finds disabled components too.
public sealed partial class SceneObject
{
    private List<Component>? components;

    public ListView<Component> Components => new(components);

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Adds a component that is already set up. On an active object it is created and enabled before this returns.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        Attach(component);
        component.Reconcile();
        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = Get<T>()) != null;

    /// <summary>For a component that the content must have put here.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"\"{Path}\" has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>().OrNull() ?? Add<T>();

    /// <summary>The nearest one on this object or above it, active or not.</summary>
    public T? GetAbove<T>()
        where T : class => Get<T>() ?? (Container.IsStage ? null : Container.GetAbove<T>());

    /// <summary>The first one on this object or below it. Children that are switched off are skipped unless asked for.</summary>
    public T? GetBelow<T>(bool includeInactive = false)
        where T : class
    {
        var found = Get<T>();
        for (var index = 0; found == null && index < Children.Count; index++)
        {
            var child = Children[index];
            found = includeInactive || child.isSwitchedOn ? child.GetBelow<T>(includeInactive) : null;
        }

        return found;
    }

    /// <summary>Those on this object, appended to the given list or a new one.</summary>
    public List<T> GetAll<T>(List<T>? into = null)
        where T : class
    {
        into ??= [];
        foreach (var component in Components)
        {
            if (component is T match)
            {
                into.Add(match);
            }
        }

        return into;
    }

    /// <summary>All that <see cref="GetBelow"/> would meet, appended to the given list or a new one.</summary>
    public List<T> GetAllBelow<T>(bool includeInactive = false, List<T>? into = null)
        where T : class
    {
        into = GetAll(into);
        foreach (var child in Children)
        {
            if (includeInactive || child.isSwitchedOn)
            {
                child.GetAllBelow(includeInactive, into);
            }
        }

        return into;
    }

    /// <summary>Calls each created component that is a <typeparamref name="T"/>, enabled or not, guarded like any callback.</summary>
    public void Tell<T, TArgument>(TArgument argument, Action<T, TArgument> call)
        where T : class
    {
        for (var index = 0; index < Components.Count; index++)
        {
            var component = Components[index];
            if (component is T listener && component.IsCreated && !component.IsRetired)
            {
                Faults.Guard(call, listener, argument);
            }
        }
    }

    internal void Attach(Component component)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        if (!ReferenceEquals(component.Owner, null))
        {
            throw new ArgumentException($"{component} can't be added a second time.", nameof(component));
        }

        component.AttachTo(this);
        (components ??= []).Add(component);
        if (!IsTemplate)
        {
            component.Kind.Instances.Add(component);
        }
    }

    internal void Detach(Component component) => components!.RemoveAt(components.LastIndexOf(component));

    private void Notify(Callback callback)
    {
        for (var index = 0; index < Components.Count && !IsRetired; index++)
        {
            Components[index].Invoke(callback);
        }
    }

    private void RetireComponents()
    {
        while (components?.Find(static component => !component.IsRetired) is Component next)
        {
            next.Retire();
        }
    }
}
