namespace Brightmoor.Engine.Physics;

/// <summary>A component whose twin in the simulation catches up with it before the next query or step.</summary>
public abstract class PhysicsComponent : Component
{
    private Action? invalidate;
    private bool hasRefusedInput;

    private protected PhysicsComponent() => CallOrder = Early;

    internal bool IsStale { get; set; }

    private protected static PhysicsScene Scene => EngineService.Of<PhysicsScene>();

    internal void Invalidate()
    {
        if (IsLive && !IsStale)
        {
            IsStale = true;
            Scene.QueueRefresh(this);
        }
    }

    /// <summary>Brings the twin up to date. It must read the object's world pose, or it won't hear of the next move.</summary>
    internal abstract void Refresh();

    protected override void OnEnable()
    {
        invalidate ??= Invalidate;
        Owner.PoseInvalidated += invalidate;
        Owner.LayerChanged += invalidate;
        Invalidate();
    }

    protected override void OnDisable()
    {
        Owner.PoseInvalidated -= invalidate;
        Owner.LayerChanged -= invalidate;
    }

    protected override void OnParentChanged() => Invalidate();

    private protected void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            Invalidate();
        }
    }

    /// <summary>Passes on whether some input is finite, and logs the first time that it is not.</summary>
    private protected bool Accepts(bool isFinite, string what)
    {
        if (!isFinite && !hasRefusedInput)
        {
            hasRefusedInput = true;
            Log.Error($"A {what} that is not finite was refused for \"{Owner}\".", this);
        }

        return isFinite;
    }
}
