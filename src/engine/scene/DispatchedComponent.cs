namespace Brightmoor.Engine;

/// <summary>
/// A component whose recurring callbacks come from the per-frame dispatcher, which runs before those of all plain
/// components. It registers when it is enabled, so one that is disabled and enabled again moves to the end.
/// </summary>
public abstract class DispatchedComponent : Component;
