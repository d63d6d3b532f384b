namespace Brightmoor.Engine;

public sealed partial class SceneObject
{
    private List<SceneObject>? children;
    private bool hasBuriedChildren;

    public SceneObject? Parent => Container.IsStage ? null : Container;

    public SceneObject Root => Container.IsStage ? this : Container.Root;

    /// <summary>A live view: copy it before a loop that reparents them or destroys them at once.</summary>
    public ListView<SceneObject> Children => new(children);

    /// <summary>Its place among its parent's children, or among the roots. Setting it clamps.</summary>
    public int SiblingIndex
    {
        get => Container.children!.IndexOf(this);
        set
        {
            var siblings = Container.children!;
            siblings.Remove(this);
            siblings.Insert(Maths.Clamp(value, 0, siblings.Count), this);
            Container.Notify(Callback.ChildrenChanged);
        }
    }

    /// <summary>The parent, or for a root the stage that holds it. A stage is its own container.</summary>
    internal SceneObject Container { get; private set; }

    internal SceneObject Stage => Root.Container;

    private bool IsStage => ReferenceEquals(Container, this);

    /// <summary>Makes it the last child of a parent, or with none a root of the present scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent != null && parent.IsWithin(this))
        {
            throw new ArgumentException($"\"{Path}\" can't be put inside itself.", nameof(parent));
        }

        if (parent != null || !Container.IsStage)
        {
            MoveInto(parent == null ? Stages.Target : parent, keepWorldPose);
        }
    }

    public void MoveToLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Whether it is that object or lies anywhere below it.</summary>
    public bool IsWithin(SceneObject ancestor) =>
        ReferenceEquals(this, ancestor) || (!IsStage && Container.IsWithin(ancestor));

    /// <summary>A child by name, or a deeper one by names joined with slashes; active or not.</summary>
    public SceneObject? FindChild(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in Children)
        {
            var found =
                !name.SequenceEqual(child.Name) ? null
                : slash < 0 ? child
                : child.FindChild(path[(slash + 1)..]);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first object of that name at any depth below, parents before their children.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var child in Children)
        {
            var found = child.Name == name ? child : child.FindDescendant(name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>A snapshot of this object and all below it, parents before their children.</summary>
    public List<SceneObject> SelfAndDescendants()
    {
        List<SceneObject> objects = [];
        CollectTree(objects);
        return objects;
    }

    internal void SweepChildren()
    {
        if (hasBuriedChildren && !IsDestroyed)
        {
            hasBuriedChildren = false;
            children!.RemoveAll(static child => child.IsDestroyed);
            Notify(Callback.ChildrenChanged);
        }
    }

    private void CollectTree(List<SceneObject> objects)
    {
        objects.Add(this);
        foreach (var child in Children)
        {
            child.CollectTree(objects);
        }
    }

    private void Adopt(SceneObject child)
    {
        (children ??= []).Add(child);
        Notify(Callback.ChildrenChanged);
    }

    private void MoveInto(SceneObject container, bool keepWorldPose)
    {
        if (ReferenceEquals(container, Container) || IsDestroyed)
        {
            return;
        }

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        var previous = Container;
        previous.children!.RemoveAt(previous.children.LastIndexOf(this));
        Container = container;
        (container.children ??= []).Add(this);
        InvalidatePose();
        if (keepWorldPose)
        {
            SetPose(position, rotation);
            LocalScale = Divide(scale, container.WorldScale);
        }

        RefreshActivity();
        NotifyParentChanged();
        previous.Notify(Callback.ChildrenChanged);
        container.Notify(Callback.ChildrenChanged);
    }

    private void NotifyParentChanged()
    {
        Notify(Callback.ParentChanged);
        for (var index = 0; index < Children.Count; index++)
        {
            Children[index].NotifyParentChanged();
        }
    }
}
