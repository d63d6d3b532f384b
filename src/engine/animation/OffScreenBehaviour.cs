namespace Brightmoor.Engine.Animation;

/// <summary>What an <see cref="Animator"/> does while no camera sees any of its renderers.</summary>
public enum OffScreenBehaviour
{
    Animate,

    /// <summary>States, events and root motion go on, but the bones stay as they are.</summary>
    HoldPose,

    /// <summary>Its time stands still.</summary>
    Freeze,
}
