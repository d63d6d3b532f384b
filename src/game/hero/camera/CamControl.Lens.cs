namespace Brightmoor.Game;

// The main camera frames the hero from the rig's pose, which orbits, steers him and keeps out of walls as it always has:
// it rises and looks down from there where the rig alone would show too little of him.
public sealed partial class CamControl
{
    // The sines of the climbs, in the air, from which the view's height starts to turn to the camera's own up and at which
    // it has, and the share of that turn that it may make in a second.
    private const float SlantedClimb = 0.7f;
    private const float SteepClimb = 0.97f;
    private const float ClimbTurnRate = 2f;

    // How far in a wall must have drawn the rig, as a share of its way to him, before the lens starts and ends rising over
    // his head to look down at him; the most that it then rises, in metres, and looks down, in degrees; the steepest that
    // it looks in all; and how fast it rises and turns, as shares a second.
    private const float LeastPull = 0.25f;
    private const float FullPull = 0.9f;
    private const float PulledLift = 0.8f;
    private const float PulledTilt = 45f;
    private const float PulledWidening = 14f;
    private const float SteepestTilt = 60f;
    private const float PullRate = 6f;

    /// <summary>
    /// How far the lens looks down in flight, in degrees. The rig looks where he goes from above and behind him, which
    /// leaves him in the bottom third of the picture, with the boots that trail towards it near its lower edge.
    /// </summary>
    private const float FlightTilt = 6f;

    /// <summary>
    /// In turbo his cape streams back from his shoulders towards the camera and below it, and the lens looks down farther,
    /// so that its tails stay in the picture.
    /// </summary>
    private const float TurboTilt = 12f;

    /// <summary>In metres above his head's bone: the top of his hair, which a lens looking down keeps in the picture.</summary>
    private const float Crown = 0.25f;

    /// <summary>How far the top of his head may come towards the top of the picture, as a share of the way from its middle.</summary>
    private const float Headroom = 0.8f;

    // The pitch, looking up, from which the floor under a rig that looks up at him starts and ends sliding the lens back
    // over it, in degrees.
    private const float LookingUp = -15f;
    private const float LookingSteeplyUp = -40f;

    private CamCollider lensCollision = new();
    private float pull;
    private float arm;
    private float slide;
    private float widening;

    /// <summary>The field of view that the lens last left the camera with, its widening in it.</summary>
    private float widenedFieldOfView;
    private float climbShare;
    private float lift;
    private float tilt;

    /// <summary>From 0, where a wall leaves the rig where it wants to be, to 1, where it draws it in to his head.</summary>
    private float PullShare => Maths.InverseLerp(LeastPull, FullPull, pull);

    /// <summary>
    /// How much of its own framing the lens adds, from 0 to 1. A camera move frames him as it was made to, and the view
    /// that a cutscene left is held as long as it pulls on the rig, so the lens stands aside for both.
    /// </summary>
    private float LensShare => CamAnimPlayer.isPlayingAnimation ? 0f : 1f - Maths.Saturate(cutscenePose.weight);

    /// <summary>
    /// Moves the main camera off the rig, as far as it is clear to, and looks it down at him. The move is laid onto the
    /// shaken node that the camera hangs from, so that a shake of the node's place still moves the camera.
    /// </summary>
    private void FrameLens()
    {
        // A camera move frames him as it was made to from its first frame: none of the lens's own framing eases out over it.
        if (CamAnimPlayer.isPlayingAnimation)
        {
            SquareLens();
            return;
        }

        lift = Maths.Lerp(lift, PullShare * PulledLift * LensShare * (1f - FloorShare), PullRate * Clock.Delta);
        slide = Maths.Lerp(slide, FloorShare * LensShare, PullRate * Clock.Delta);
        var wanted = Owner.Position + ClimbRise() + Vector3.Up * lift + FloorSlide();
        var move =
            Vector3.DistanceSquared(wanted, Owner.Position) > ShortestArm * ShortestArm
                ? KeepClear(lensCollision, Owner.Position, wanted) - Owner.Position
                : Vector3.Zero;
        mainCam.Owner.LocalPosition = Placement.Rotation.Inverted * move;
        // Drawn in close to him, the lens widens as well, so that it takes in more of him than his head and shoulders.
        widening = Maths.Lerp(
            widening,
            PullShare * PulledWidening * LensShare * (1f - FloorShare),
            PullRate * Clock.Delta
        );
        mainCam.FieldOfView += widening;
        widenedFieldOfView = mainCam.FieldOfView;
        // Not while he fires, whose aim the middle of the picture shows.
        var flying =
            State.state != VeskState.State.Flight || State.isLaserBlasting ? 0f
            : State.isFlightBoostAbs ? TurboTilt
            : FlightTilt;
        var pulledTilt = PullShare * PulledTilt * (1f - FloorShare);
        Tilt(MathF.Max(MathF.Max(MathF.Max(pulledTilt, flying), LiftedTilt()), SlidTilt()) * LensShare);
    }

    /// <summary>
    /// From 0 to 1, how much the floor under a rig that looks up at him has drawn it in: it then ends under his feet, so
    /// close that his cape fills the picture and his legs are out of it.
    /// </summary>
    private float FloorShare =>
        isPulledFromBelow ? PullShare * Maths.InverseLerp(LookingUp, LookingSteeplyUp, pitch) : 0f;

    /// <summary>
    /// Back along the floor, level, by the distance that the floor took from the rig, so that the lens looks up at him
    /// from where all of him shows rather than from under his feet.
    /// </summary>
    private Vector3 FloorSlide()
    {
        var back = -Owner.Forward.Flat;
        return back.LengthSquared() > ShortestArm ? back.Normalized * (pull * arm * slide) : Vector3.Zero;
    }

    /// <summary>Slid back along the floor, the lens looks down from the rig's steep upward view as far as sets his hips in the middle.</summary>
    private float SlidTilt()
    {
        if (slide <= 0f)
        {
            return 0f;
        }

        var hips = Owner.Rotation.Inverted * (PivotPosition - mainCam.Owner.Position);
        return MathF.Max(MathF.Atan2(-hips.Y, MathF.Max(hips.Z, ShortestArm)) * Maths.RadiansToDegrees, 0f) * slide;
    }

    /// <summary>
    /// Held up out of the sea, a rig that looks up at him from below has him low in its view, cut off by the picture's lower
    /// edge: the lens then looks down as far as puts his hips in the middle of the picture, and keeps his head in it.
    /// </summary>
    private float LiftedTilt()
    {
        if (!collision.IsLifted || useRayFanCollision)
        {
            return 0f;
        }

        var hips = Owner.Rotation.Inverted * (PivotPosition - mainCam.Owner.Position);
        return MathF.Max(MathF.Atan2(-hips.Y, MathF.Max(hips.Z, ShortestArm)) * Maths.RadiansToDegrees, 0f);
    }

    /// <summary>Puts the main camera back square on the rig: for a cutscene, which moves the rig as it likes, and a cut.</summary>
    private void SquareLens()
    {
        // Its widening goes too, unless something else has set the view since, as a cutscene's camera track does.
        if (widening != 0f && mainCam.FieldOfView == widenedFieldOfView)
        {
            mainCam.FieldOfView -= widening;
        }

        (climbShare, lift, slide, widening, tilt, poseShare) = (0f, 0f, 0f, 0f, 0f, 0f);
        mainCam.Owner.SetLocalPose(Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>
    /// Raised along the world's up, a camera that looks up after him in a steep climb in the air sees little more than
    /// his soles. This turns the view's height to the camera's own up, which keeps it to the side of his back, where it
    /// is in level flight.
    /// </summary>
    private Vector3 ClimbRise()
    {
        var isAirborne = State.state is VeskState.State.Hover or VeskState.State.Flight;
        var steepness = isAirborne ? Maths.InverseLerp(SlantedClimb, SteepClimb, Owner.Forward.Y) * LensShare : 0f;
        climbShare = Maths.MoveTowards(climbShare, steepness, ClimbTurnRate * Clock.Delta);
        var height = Vector3.Lerp(Vector3.Up, Owner.Up, climbShare).Normalized;
        return (height - Vector3.Up) * currentProperties.offset.Y;
    }

    /// <summary>
    /// Looks the lens down from the rig's own view: a wall that has drawn the rig in towards his head would otherwise
    /// leave all but his head and shoulders below the picture. It looks no farther down than keeps his head in it.
    /// </summary>
    private void Tilt(float degrees)
    {
        var crown = Owner.Rotation.Inverted * (vesk.Head!.Position + Vector3.Up * Crown - mainCam.Owner.Position);
        var crownBelow = MathF.Atan2(-crown.Y, MathF.Max(crown.Z, ShortestArm)) * Maths.RadiansToDegrees;
        degrees = MathF.Min(degrees, crownBelow + Headroom * mainCam.FieldOfView / 2f);
        degrees = Maths.Clamp(degrees, 0f, MathF.Max(SteepestTilt - pitch, 0f));
        tilt = Maths.Lerp(tilt, degrees, PullRate * Clock.Delta);
        mainCam.Owner.LocalRotation = Quaternion.FromEuler(tilt, 0f, 0f);
    }
}
