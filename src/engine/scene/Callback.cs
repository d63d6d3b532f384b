namespace Brightmoor.Engine;

/// <summary>The operations that the engine calls on a component. The first three recur.</summary>
internal enum Callback
{
    PhysicsStep,
    Frame,
    LateFrame,
    Create,
    Enable,
    Start,
    Disable,
    Destroy,
    ParentChanged,
    ChildrenChanged,
}
