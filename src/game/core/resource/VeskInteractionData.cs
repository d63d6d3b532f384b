namespace Brightmoor.Game;

/// <summary>A finisher: what the hero does with someone he has lifted. Its times are seconds into its animation.</summary>
public sealed class VeskInteractionData : HeroPower
{
    public string AnimationName = "";
    public CameraAnimationData? CameraAnimation;
    public HumanoidBoneAnchorPreset? BoneAnchorPreset;
    public bool GroundCrack;
    public bool UseGore;
    public RipType GoreType;
    public float GoreTime;
    public ShakeTransformEventData? GoreShake;
    public bool UseLaser;
    public float LaserTime;

    public enum RipType
    {
        Head,
        Spine,
    }

    public MotionId AnimationHash => AnimationName;
}
