namespace Brightmoor.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Copies this object and all below it, with the same names and local pose. An active copy is created and enabled
    /// before this returns, and starts later.
    /// </summary>
    public SceneObject Instantiate(SceneObject? parent = null) => Wake(CopyAsleep(parent));

    /// <summary>Copies this object and all below it to a place in the world, where its components are created.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var copy = CopyAsleep(parent);
        copy.SetPose(position, rotation);
        return Wake(copy);
    }

    /// <summary>
    /// Copies this object to a place in the world switched off, so that parts of it can be taken away before any of
    /// them has been created; switching it on wakes what is left.
    /// </summary>
    public SceneObject InstantiateAsleep(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var copy = CopyAsleep(parent);
        copy.SetPose(position, rotation);
        copy.Container.Notify(Callback.ChildrenChanged);
        return copy;
    }

    private SceneObject Wake(SceneObject copy)
    {
        copy.SetActive(isSwitchedOn);
        copy.Container.Notify(Callback.ChildrenChanged);
        return copy;
    }

    private SceneObject CopyAsleep(SceneObject? parent)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        AllocationTrace.Enter("a copy of", Name);
        using var copier = Copier.Borrow();
        var container = parent == null ? Stages.Target : parent;
        var copy = CopyTree(container, isSwitchedOn: false, copier);

        // Joining only now keeps a copy that goes inside its own original out of the walk.
        (container.children ??= []).Add(copy);
        copier.CopyComponentFields();
        AllocationTrace.Exit();
        return copy;
    }

    private SceneObject CopyTree(SceneObject container, bool isSwitchedOn, Copier copier)
    {
        var copy = new SceneObject(isLive: false)
        {
            Container = container,
            Name = Name,
            Tag = Tag,
            Layer = Layer,
            isSwitchedOn = isSwitchedOn,
            localPosition = localPosition,
            localRotation = localRotation,
            localScale = localScale,
        };
        copier.Map(this, copy);
        foreach (var component in Components)
        {
            copy.Attach(copier.NewLike(component));
        }

        foreach (var child in Children)
        {
            (copy.children ??= new(Children.Count)).Add(child.CopyTree(copy, child.isSwitchedOn, copier));
        }

        return copy;
    }
}
