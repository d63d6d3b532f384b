namespace Brightmoor.Game;

/// <summary>One kind of grab: which bone of the held body meets which bone of the holder, and how it gets there.</summary>
public sealed class HumanoidBoneAnchorPreset : Asset
{
    public HumanBone followerBoneType = HumanBone.Head;
    public HumanBone targetBoneType = HumanBone.RightHand;

    /// <summary>In the target bone's space.</summary>
    public Vector3 positionOffset;

    /// <summary>Degrees, after the target bone's rotation.</summary>
    public Vector3 rotationOffset;

    /// <summary>Metres that the arc rises at mid-blend.</summary>
    public float height;

    /// <summary>Blend progress a second.</summary>
    public float speed = 1f;

    /// <summary>The weight over the progress from 0 to 1.</summary>
    public Curve curve = Curve.Linear((0f, 0f), (1f, 1f));

    /// <summary>For the caller to play; the anchor itself doesn't.</summary>
    public ShakeTransformEventData? shake;
}
