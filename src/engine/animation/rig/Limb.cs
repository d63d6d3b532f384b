namespace Brightmoor.Engine.Animation;

/// <summary>The ends of the limbs that can be given a goal.</summary>
public enum Limb
{
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
}
