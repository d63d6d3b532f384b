namespace Brightmoor.Engine;

/// <summary>A named node of the scene's tree: a pose, children and components.</summary>
public sealed partial class SceneObject : Entity
{
    private bool isSwitchedOn = true;

    /// <summary>Makes an object at its parent's origin, or a root of the scene or template that is being built.</summary>
    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Container = parent == null ? Stages.Target : parent;
        IsActive = Container.IsActive;
        Container.Adopt(this);
    }

    /// <summary>Makes the hidden parent of a stage's roots.</summary>
    private SceneObject(bool isLive)
    {
        Name = "";
        Container = this;
        IsActive = isSwitchedOn = isLive;
    }

    public string Name { get; set; }

    /// <summary>Empty for none.</summary>
    public string Tag
    {
        get;
        set
        {
            Find.Retag(this, field, value);
            field = value;
        }
    } = "";

    /// <summary>From 0 to 31; see <see cref="Layers"/>.</summary>
    public int Layer
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)value, (uint)Layers.Count, nameof(value));
            if (field != value)
            {
                field = value;
                LayerChanged?.Invoke();
            }
        }
    }

    /// <summary>Its own switch, whatever those above it say.</summary>
    public bool IsSwitchedOn => isSwitchedOn;

    /// <summary>Whether it and everything above it is switched on, in a scene that runs.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Whether it belongs to a template, and so never runs.</summary>
    public bool IsTemplate => ReferenceEquals(Stage, Stages.Templates);

    /// <summary>The names from its root down to it, joined by slashes.</summary>
    public string Path => Container.IsStage ? Name : $"{Container.Path}/{Name}";

    internal event Action? LayerChanged;

    /// <summary>Sets its own switch. The callbacks of all that this wakes or stills run before it returns.</summary>
    public void SetActive(bool active)
    {
        isSwitchedOn = active;
        RefreshActivity();
    }

    /// <summary>Makes it a root that outlives its scene.</summary>
    public void KeepAcrossScenes() => MoveInto(EngineService.Of<SceneDirector>().KeptStage, keepWorldPose: true);

    public override string ToString() => Path;

    internal static SceneObject NewStage(bool isLive) => new(isLive);

    internal override void Retire()
    {
        if (IsRetired)
        {
            return;
        }

        IsRetired = true;
        RetireComponents();
        if (children == null)
        {
            return;
        }

        // A callback may move children out, or add some.
        using var snapshot = ScratchList<SceneObject>.CopyOf(children);
        foreach (var child in snapshot.Items)
        {
            if (ReferenceEquals(child.Container, this))
            {
                child.Retire();
            }
        }
    }

    internal override void Bury()
    {
        // Whatever was added during the callbacks of destruction has not had its own yet.
        Retire();
        RetireComponents();
        while (children is [.., var child])
        {
            children.RemoveAt(children.Count - 1);
            if (!child.IsDestroyed)
            {
                child.Bury();
            }
        }

        while (components is [.., var component])
        {
            component.Bury();
        }

        base.Bury();
        IsActive = false;
        Container.hasBuriedChildren = true;
        Find.NoteDestroyed(this);
    }

    private void RefreshActivity()
    {
        if (IsActive == ShouldBeActive())
        {
            return;
        }

        // Every flag is set before the first callback, so that each sees the whole tree in its new state.
        using var affected = ScratchList<Component>.Borrow();
        SpreadActivity(affected.Items);
        if (IsActive)
        {
            CallOrdering.Sort(affected.Items);
        }

        foreach (var component in affected.Items)
        {
            component.Reconcile();
        }
    }

    private bool ShouldBeActive() => isSwitchedOn && (IsStage || Container.IsActive) && !IsDestroyed;

    private void SpreadActivity(List<Component> affected)
    {
        IsActive = !IsActive;
        affected.AddRange(Components.Items);
        foreach (var child in Children)
        {
            if (child.IsActive != child.ShouldBeActive())
            {
                child.SpreadActivity(affected);
            }
        }
    }
}
