namespace Brightmoor.Game;

// At rest he looks where the camera looks.
public sealed partial class VeskController
{
    private const float LookDistance = 30f;
    private const float LookDroop = 0.1f;
    private const float FastestIdleSpeed = 1f;

    /// <summary>Degrees between his facing and the camera's, beyond which the camera is looking him in the face.</summary>
    public float FaceToFaceAngle = 100f;

    /// <summary>Seconds of that after which he gives up looking over his shoulder.</summary>
    public float FaceToFaceHoldTime = 1f;

    private float _faceToFaceTime;

    public LookPriority CameraHeadLook { get; private set; } = null!;

    private bool IsAtLeisure
    {
        get
        {
            var isStanding = state.state == VeskState.State.Locomotion && state.isGrounded && state.isLocomotionClip;
            var isBusy = state.isDoingAction || state.isAttacking || state.cutsceneMode || state.isNulliteState;
            return (isStanding || state.state == VeskState.State.Hover)
                && Mover.Velocity.Flat.Length() < FastestIdleSpeed
                && !isBusy
                && !state.IsDead;
        }
    }

    private void ManageLookIK()
    {
        var lookPosition = View.Position + (View.Forward + Vector3.Down * LookDroop) * LookDistance;
        var isFaceToFace = (lookPosition - Owner.Position).Flat.AngleTo(Owner.Forward.Flat) > FaceToFaceAngle;
        _faceToFaceTime = isFaceToFace ? _faceToFaceTime + Clock.Delta : 0f;
        CameraHeadLook.lookPosition = lookPosition;
        CameraHeadLook.weight = IsAtLeisure && _faceToFaceTime < FaceToFaceHoldTime ? 1f : 0f;
    }
}
