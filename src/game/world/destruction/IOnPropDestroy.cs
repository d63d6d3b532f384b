namespace Brightmoor.Game;

/// <summary>An owner that takes over the breaking of its props: a bridge, a flock, the railway.</summary>
public interface IOnPropDestroy
{
    /// <summary>Called in place of a generic prop's own destruction.</summary>
    Action<PropDestruction>? OnPropDestroy { get; set; }

    /// <summary>Called after an instanced prop has been broken, with its position and rotation.</summary>
    Action<Vector3, Quaternion>? OnPropDestroyInstance { get; set; }
}
