namespace Brightmoor.Engine.Animation;

/// <summary>Where a hand or foot should be in the world, and how much it wants to be there.</summary>
public struct LimbGoal
{
    public Vector3 Position;
    public float PositionWeight;
    public Quaternion Rotation;
    public float RotationWeight;

    /// <summary>A point that the knee or elbow turns towards. Without one it bends as the animation has it.</summary>
    public Vector3? Hint;
}
