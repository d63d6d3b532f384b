using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Brightmoor.Engine;

/// <summary>
/// Behaviour or data on a <see cref="SceneObject"/>. A constructor only sets defaults, since it also runs for templates
/// and copies: work begins in <see cref="OnCreate"/>. <see cref="AuthoredAttribute"/> says what a copy takes over.
/// </summary>
public abstract partial class Component : Entity
{
    /// <summary>The <see cref="CallOrder"/> of components that others expect to work already in their <see cref="OnCreate"/>.</summary>
    public const int Early = -10_000;

    internal CallbackSlots Slots;

    private static readonly string[] TracedNames = [.. Enum.GetNames<Callback>().Select(name => $"On{name} of")];

    [Authored]
    private bool isEnabled = true;

    private bool isStarted;

    public SceneObject Owner { get; private set; } = null!;

    /// <summary>Lower goes first: in creation and start among those made together, and in the recurring callbacks.</summary>
    public int CallOrder { get; set; }

    /// <summary>This component's own switch.</summary>
    public bool Enabled
    {
        get => isEnabled;
        set
        {
            isEnabled = value;
            if (IsCreated)
            {
                Reconcile();
            }
        }
    }

    /// <summary>True from <see cref="OnEnable"/> to <see cref="OnDisable"/>: it is enabled and its object is active.</summary>
    public bool IsLive { get; private set; }

    internal ComponentKind Kind { get; private set; } = null!;

    internal bool IsCreated { get; private set; }

    internal bool IsAwaitingStart { get; set; }

    public override string ToString() => $"{GetType().Name} on {Owner}";

    internal void AttachTo(SceneObject owner)
    {
        Owner = owner;
        Kind = ComponentKind.Of(GetType());
    }

    /// <summary>Runs whichever callbacks the state of this component and its object now call for.</summary>
    internal void Reconcile()
    {
        if (!IsCreated && Owner.IsActive && !IsRetired)
        {
            IsCreated = true;
            Invoke(Callback.Create);
        }

        if (!Owner.IsActive)
        {
            StopRoutines(includeDelayedCalls: false);
        }

        SetLive(isEnabled && Owner.IsActive && !IsRetired);
    }

    internal void Start()
    {
        IsAwaitingStart = false;
        if (IsLive && !isStarted)
        {
            isStarted = true;
            EngineService.Of<Lifecycle>().Subscribe(this);
            Invoke(Callback.Start);
        }
    }

    internal override void Retire()
    {
        if (IsRetired)
        {
            return;
        }

        IsRetired = true;
        SetLive(false);
        StopRoutines(includeDelayedCalls: true);
        Invoke(Callback.Destroy);
    }

    internal override void Bury()
    {
        base.Bury();
        Owner.Detach(this);
        Kind.Instances.NoteDestroyed();
    }

    internal void Invoke(Callback callback)
    {
        if (!IsCreated)
        {
            return;
        }

        AllocationTrace.Enter(TracedNames[(int)callback], GetType());
        var timedFrom = BuildTimeline.IsOn ? Stopwatch.GetTimestamp() : 0;
        try
        {
            Dispatch(callback);
        }
        catch (Exception exception)
        {
            Faults.Report(exception, this);
        }

        if (timedFrom != 0)
        {
            BuildTimeline.Charge(callback, GetType(), timedFrom);
        }

        AllocationTrace.Exit();
    }

    /// <summary>Once, as soon as its object is active, even if this component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before its first recurring callback. Whoever made it has set it up by then.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After the routines and the animation of the frame.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Only if it was created. The object's children are still whole, and can be moved out to save them.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Its object, or one above it, has a new parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Its object has gained or lost a child, or their order has changed.</summary>
    protected virtual void OnChildrenChanged() { }

    private void SetLive(bool live)
    {
        if (live == IsLive)
        {
            return;
        }

        IsLive = live;
        var lifecycle = EngineService.Of<Lifecycle>();
        if (!live)
        {
            lifecycle.Unsubscribe(this);
        }
        else if (isStarted)
        {
            lifecycle.Subscribe(this);
        }
        else
        {
            lifecycle.QueueStart(this);
        }

        Invoke(live ? Callback.Enable : Callback.Disable);
    }

    private void Dispatch(Callback callback)
    {
        switch (callback)
        {
            case Callback.PhysicsStep:
                OnPhysicsStep();
                break;
            case Callback.Frame:
                OnFrame();
                break;
            case Callback.LateFrame:
                OnLateFrame();
                break;
            case Callback.Create:
                OnCreate();
                break;
            case Callback.Enable:
                OnEnable();
                break;
            case Callback.Start:
                OnStart();
                break;
            case Callback.Disable:
                OnDisable();
                break;
            case Callback.Destroy:
                OnDestroy();
                break;
            case Callback.ParentChanged:
                OnParentChanged();
                break;
            case Callback.ChildrenChanged:
                OnChildrenChanged();
                break;
        }
    }

    /// <summary>Its place in the list of each recurring callback, counted from 1; 0 where it is not listed.</summary>
    [InlineArray(Lifecycle.RecurringCallbacks)]
    internal struct CallbackSlots
    {
        private int first;
    }
}
