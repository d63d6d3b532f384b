namespace Brightmoor.Engine.Physics;

/// <summary>What the vector of a push means.</summary>
public enum PushKind
{
    /// <summary>Acts during the next step; a heavier body yields less.</summary>
    Force,

    /// <summary>Acts during the next step, whatever the mass.</summary>
    Acceleration,

    /// <summary>Acts at once; a heavier body yields less.</summary>
    Impulse,

    /// <summary>Acts at once, whatever the mass.</summary>
    VelocityChange,
}
